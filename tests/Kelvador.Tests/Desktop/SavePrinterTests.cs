/*
 * Runs SavePrinter on a temporary data folder and checks its exit code and printed lines. The
 * folder is filled with a stored save, with one written by a driven game, or with something that
 * is no readable save; Print then captures the output as lines. Success is code 0 with sorted
 * lines, and failure is code 1 with none. Snapshot compares the folder before and after, as
 * printing must leave it unchanged.
 */
using System.Runtime.Versioning;
using Kelvador.Desktop.Shell;
using Kelvador.Game.Core;
using Kelvador.Playtest;
using Kelvador.Tests.Engine.Storage;

namespace Kelvador.Tests.Desktop;

public sealed class SavePrinterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kelvador-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_save_prints_as_the_game_reads_it_without_its_time_and_the_folder_stays_as_it_was()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Core", "first-release.dat"), Path.Combine(folder, "kbrw.dat"));
        var before = Snapshot();

        var (code, lines) = Print(folder);

        Assert.Equal(0, code);
        string[] expected =
        [
            "money=\"4321\"", "levelsCompleted=\"17\"", "PlayerID=\"DFIXTURE01\"", "ControlsSensitivityCoefficient=\"0.7\"",
            "CurrentEditorLevel=\"111,1p1,111\"",
        ];
        Assert.Subset(lines.ToHashSet(), expected.ToHashSet());
        Assert.DoesNotContain(lines, line => line.StartsWith("SaveTime=", StringComparison.Ordinal));
        // Sorted output makes two prints comparable line by line, and the second print below must
        // give the same lines.
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
        Assert.Equal(before, Snapshot());
        Assert.Equal(lines, Print(folder).Lines);
    }

    [Fact]
    public void A_name_from_the_save_prints_on_its_line_as_typed_with_its_hidden_characters_escaped()
    {
        // The block ends the game before the folder is printed, so the two do not use it at once.
        using (var game = Driver.Start(Scenes.MainMenu, new RunOptions { DataFolder = folder }))
        {
            // A carriage return, a right-to-left override and a line separator: printed raw, they
            // could break the line or disguise its order.
            game.Progress.LevelShareNickname = "Ada\r\u202Ecba\u2028";
            GlobalCommons.Instance.SaveGame();
        }

        // In this verbatim string the backslashes are themselves the expected output.
        Assert.Contains(@"LevelShareNickname=""Ada\r\u202Ecba\u2028""", Print(folder).Lines);
    }

    [Theory]
    [InlineData("kbrw.dat", "not a save")]
    [InlineData("other.dat", "")]
    public void A_folder_without_a_whole_save_prints_nothing_and_fails(string file, string content)
    {
        File.WriteAllText(Path.Combine(folder, file), content);

        Assert.Equal((1, []), Print(folder));
        Assert.Equal((1, []), Print(Path.Combine(folder, "missing")));
        // Asking for a print must not create the folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "missing")));
    }

    /// <summary>The game would set such a save aside unread, and the print says so; a link to a whole save is not followed.</summary>
    [UnixTheory]
    [InlineData("kbrw.dat", StandIn.Link)]
    [InlineData("kbrw.dat", StandIn.Pipe)]
    [InlineData("preferences.json", StandIn.Pipe)]
    [UnsupportedOSPlatform("windows")]
    public void A_pipe_or_a_link_among_the_files_read_fails_the_print_without_waiting_or_following_it(string file, string kind)
    {
        var data = Path.Combine(folder, "data");
        var outside = Path.Combine(folder, "outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
        var save = Path.Combine(AppContext.BaseDirectory, "Core", "first-release.dat");
        // For kbrw.dat the whole save lies outside, so following the link would wrongly succeed;
        // for preferences.json a whole save lies in the data folder, which leaves the pipe as the
        // one cause of failure.
        File.Copy(save, Path.Combine(file == "kbrw.dat" ? outside : data, "kbrw.dat"));

        if (kind == StandIn.Link)
            File.CreateSymbolicLink(Path.Combine(data, file), Path.Combine(outside, "kbrw.dat"));
        else
            new StandIn(outside).Make(kind, Path.Combine(data, file));

        // Opening a pipe to read can block until something writes to it, hence the time limit.
        Assert.Equal((1, []), StandIn.WithinLimit(() => Print(data)));
    }

    private static (int Code, string[] Lines) Print(string dataFolder)
    {
        var output = new StringWriter();
        var code = SavePrinter.Run(dataFolder, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Holds names and contents of the files directly in the folder, sorted because GetFiles
    /// promises no order.
    /// </summary>
    private string[] Snapshot() =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}")];
}
