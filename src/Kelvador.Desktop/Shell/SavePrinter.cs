using System.Text.Encodings.Web;
using System.Text.Json;
using Kelvador.Content;
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Prints the saved game of a data folder as the game reads it when it starts: every entry of the progress record as a save holds
/// it, one "key=value" line each in the order of the keys, the value as a JSON string. Builds of the game for different systems
/// must print the same lines for one folder. The save's time is left out, because the record would be saved with the present one.
/// </summary>
internal static class SavePrinter
{
    private const int Failure = 1;
    private const string SaveFile = "kbrw.dat";
    private const string TimeKey = "SaveTime";

    // What a start reads to load the save: the save, the preference that holds its second copy, and the cipher's seeds.
    private static readonly string[] FilesRead = [SaveFile, Preferences.FileName, GameSettings.FileName];

    private static readonly JsonSerializerOptions Quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Run(string dataFolder, TextWriter output)
    {
        var saved = Path.Combine(dataFolder, SaveFile);
        if (!File.Exists(saved))
            return Refuse($"there is no {Path.GetFullPath(saved)}");

        // The game starts on a copy of those files, since closing a run saves the game, and the player's folder must stay as it
        // is. A copy that plays in the folder meanwhile replaces its files whole, so each one copied is whole. Each is read as the
        // game reads it: a link or a pipe in its place is refused, not followed or waited on.
        var copy = Directory.CreateTempSubdirectory("kelvador-print-");
        try
        {
            foreach (var name in FilesRead.Where(name => File.Exists(Path.Combine(dataFolder, name))))
            {
                var content = BoundedFile.ReadAllBytes(Path.Combine(dataFolder, name), DataFolder.UsualLimit);
                File.WriteAllBytes(Path.Combine(copy.FullName, name), content);
            }

            var data = new DataFolder(copy.FullName);
            using var run = GameStart.Run(HostFor(data), GameSettings.Load(data.Root));
            if (!IsWhole(File.ReadAllBytes(data.PathOf(SaveFile))))
                return Refuse($"{Path.GetFullPath(saved)} is damaged, or was made with other cipher seeds");

            var fields = GlobalCommons.Instance.GetSavegameData().Data
                .Select(entry => (Key: EncryptString.Decrypt(entry.Key), Value: EncryptString.Decrypt(entry.Value)))
                .Where(entry => entry.Key != TimeKey)
                .OrderBy(entry => entry.Key, StringComparer.Ordinal);
            // JSON quoting escapes controls but leaves format characters, a direction override say, which the escapes of Printable
            // write in JSON's own form.
            foreach (var (key, value) in fields)
                output.WriteLine($"{key}={Printable.Line(JsonSerializer.Serialize(value, Quoting))}");
            return 0;
        }
        catch (Exception exception) when (exception is SettingsException or IOException or UnauthorizedAccessException)
        {
            return Refuse(exception.Message);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static bool IsWhole(byte[] saved)
    {
        try
        {
            return SavegameData.FromBytes(saved).IsWhole();
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static Host HostFor(DataFolder data) => new()
    {
        Data = data,
        Audio = new SilentAudioDevice(),
        Seed = 0,
        Calendar = () => DateTime.Now,
        Log = (level, message) =>
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"{level}: {Printable.Lines(message)}");
        },
    };

    // Only on standard error: whoever asked for the print reads that, and a message box would hold up a script.
    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"{About.Name} cannot print the save: {Printable.Line(reason)}");
        return Failure;
    }
}
