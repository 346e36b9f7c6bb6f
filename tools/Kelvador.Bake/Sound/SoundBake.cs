/*
 * Bakes the recipes into two folders, one clip per task. Run builds the effects and songs, has
 * Prepare ready each folder, then starts a task for each recipe and blocks until they have
 * finished. Effects are rendered and go straight to WavFile, while songs are mixed by Studio and
 * piped as WAV into an oggenc process, which writes the Ogg file. A failure in a task comes out of
 * Run as an exception, before the summary line is printed.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kelvador.Bake.Sound;

/// <summary>Turns the recipes into baked/sound/*.wav and baked/music/*.ogg.</summary>
internal static class SoundBake
{
    private const string OggQuality = "4";

    private static Effect[] Effects => [.. WeaponEffects.All, .. ImpactEffects.All, .. WorldEffects.All, .. InterfaceEffects.All];

    private static Song[] Songs =>
    [
        MenuSongs.RollCall(), MenuSongs.Workshop(),
        BattleSongs.IronCharge(), BattleSongs.DuneRaid(), BattleSongs.ColdSteel(),
        Jingles.Win(), Jingles.Lose(),
    ];

    public static void Run(string assetsFolder)
    {
        // Both properties build their arrays anew at each read, so they are read once here and the
        // same recipes serve the clean-up, the baking and the count.
        var (effects, songs) = (Effects, Songs);
        // Both folders must be ready before the tasks start, since Prepare creates them and
        // deletes from them.
        var soundFolder = Prepare(Path.Combine(assetsFolder, "baked", "sound"), ".wav", effects.Select(effect => effect.Name));
        var musicFolder = Prepare(Path.Combine(assetsFolder, "baked", "music"), ".ogg", songs.Select(song => song.Name));

        // Awaiting a task throws what went wrong itself, not a bundle of exceptions.
        Task.WhenAll(
        [
            .. songs.Select(song => Task.Run(() => Encode(Path.Combine(musicFolder, song.Name + ".ogg"), Studio.Mix(song)))),
            .. effects.Select(effect =>
                Task.Run(() => WavFile.Write(File.Create(Path.Combine(soundFolder, effect.Name + ".wav")), effect.Render()))),
        ]).GetAwaiter().GetResult();
        Console.WriteLine($"sound: {effects.Length} clips and {songs.Length} pieces of music");
    }

    // Makes the folder and clears it of files whose recipe is gone.
    private static string Prepare(string folder, string extension, IEnumerable<string> names)
    {
        var wanted = names.Select(name => name + extension).ToHashSet();
        foreach (var file in Directory.CreateDirectory(folder).GetFiles("*" + extension).Where(file => !wanted.Contains(file.Name)))
            file.Delete();
        return folder;
    }

    private static void Encode(string path, Signal[] channels)
    {
        // The stream's serial number is random unless given, and would change the file at every bake.
        var command = new ProcessStartInfo("oggenc", ["--quiet", "--quality", OggQuality, "--serial", "1", "--output", path, "-"])
        {
            RedirectStandardInput = true,
        };
        using var encoder = Start(command);
        // Write disposes the stream it is given, which closes oggenc's standard input. That end of
        // input tells the encoder to finish; without it, WaitForExit would wait forever.
        WavFile.Write(new BufferedStream(encoder.StandardInput.BaseStream), channels);
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}");
    }

    private static Process Start(ProcessStartInfo command)
    {
        try
        {
            return Process.Start(command) ?? throw new IOException("oggenc did not start");
        }
        catch (Win32Exception error)
        {
            // Start throws Win32Exception when the program cannot be found or run.
            throw new IOException("baking music needs oggenc, from vorbis-tools, on the PATH", error);
        }
    }
}
