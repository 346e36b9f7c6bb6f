/*
 * Pairs each written file with each kind of obstacle and runs them through one theory. The test
 * puts the obstacle at the temporary name, notes how it and the outside folder look, and starts
 * the write by the game's own route. It then reads the file back to prove that new content
 * arrived. Last it looks for the obstacle: a regular file must still be in its place, and any
 * other kind must have been moved to a name with a damaged mark.
 */
using System.Runtime.Versioning;
using System.Text;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Game.World;
using Kelvador.Playtest;
using Kelvador.Tests.Engine.Storage;
using Kelvador.Tests.Services;

namespace Kelvador.Tests.Core;

/// <summary>Each file that the game writes, with something at its temporary name: the write lands, and nothing outside changes.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class TemporaryNameWriteTests : IDisposable
{
    /// <summary>
    /// These label the cases and drive both switches below. The constant Preferences hides the
    /// class of that name, which is why the class is written out in full further down.
    /// </summary>
    private const string Save = "saved game", Preferences = "preferences", Pack = "pack", CloudCopy = "cloud copy";

    /// <summary>
    /// Lies apart from the game's data, so a write that went through an obstacle would show up as a
    /// change here.
    /// </summary>
    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("kelvador-outside-");

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { Save, Preferences, Pack, CloudCopy })
            {
                foreach (var kind in StandIn.AllKinds)
                    cases.Add(file, kind);
            }

            return cases;
        }
    }

    public void Dispose() => outside.Delete(recursive: true);

    [UnixTheory]
    [MemberData(nameof(Cases))]
    public void A_stand_in_at_the_temporary_name_stops_no_write(string file, string kind)
    {
        using var game = ServiceRun.Bare();
        var path = game.Data.PathOf(file switch
        {
            Save => "kbrw.dat",
            Preferences => Kelvador.Engine.Storage.Preferences.FileName,
            Pack => Path.Combine("Data", "mine" + LevelPackFile.Extension),
            _ => Path.Combine(GameSettings.Default.CloudFolder, FolderGameServices.FileName),
        });
        var temporary = path + AtomicFile.TemporaryMark;
        // The obstacle is made before the game's first write, so its folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var standIn = new StandIn(outside.FullName);
        // Taken before the obstacle is made, so neither making it nor the write may alter the
        // outside.
        var before = standIn.OutsideState;
        standIn.Make(kind, temporary);
        var standing = StandIn.Describe(temporary);
        var counter = game.Progress.SaveFileCounter;

        // Saving the game writes both the save and the preferences, so those two cases share one
        // call.
        switch (file)
        {
            case Save or Preferences:
                GlobalCommons.Instance.SaveGame();
                break;
            case Pack:
                Assert.True(LevelPackFile.New(path, new LevelData()).TryWrite());
                break;
            default:
                var copy = Encoding.UTF8.GetBytes(GlobalCommons.Instance.GetSavegameDataString());
                // The time limit turns a write that waits forever on the obstacle into a failure,
                // not a hung run.
                Assert.True(StandIn.WithinLimit(() => GamePlatform.Current.GameServices.WriteSavedGame(copy).Wait(StandIn.HangLimit)));
                Assert.Equal(copy, File.ReadAllBytes(path));
                break;
        }

        var written = File.ReadAllBytes(path);
        // The cloud copy has no case here, as it was compared byte for byte above.
        switch (file)
        {
            case Save:
                // The counter was read before the save, so one more proves that this save landed
                // and not an earlier one.
                Assert.Equal(counter + 1, SavegameData.FromBytes(written).SaveFileCounter);
                break;
            case Preferences:
                Assert.Contains($"\"{GlobalCommons.PLAYERPREFS_SAVE_STRING}\"", Encoding.UTF8.GetString(written));
                break;
            case Pack:
                Assert.Empty(LevelData.Parse(written).Levels);
                break;
        }

        // The moved obstacle has an ending that is not known beforehand, so it is found by
        // pattern, and exactly one match is allowed.
        var kept = kind == StandIn.RegularFile
            ? temporary
            : Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(temporary) + ".damaged-*"));
        Assert.Equal(standing, StandIn.Describe(kept));
        Assert.Equal(before, standIn.OutsideState);
    }
}
