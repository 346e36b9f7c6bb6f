/*
 * Writes logs into a real temporary folder and reads them back, with a string writer to catch what
 * is reported outside the log. A small limit makes the log fill up within a few lines, which shows
 * how it moves to an older file or, if that name is taken by a folder, starts afresh. Other tests
 * cover how messages are laid out and what happens when the log cannot be written at all.
 */
using System.Runtime.Versioning;
using Kelvador.Desktop.Shell;
using Kelvador.Engine.Storage;
using Kelvador.Tests.Engine.Storage;

namespace Kelvador.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("kelvador-").FullName);
    private readonly StringWriter errorOutput = new();

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_latest_lines()
    {
        var log = new LogFile(folder, errorOutput, limit: 200);

        // This letter takes two bytes in UTF-8, so cutting the message at 200 characters would
        // still leave the file too large.
        log.Write(LogLevel.Error, new string('Ж', 1000));
        Assert.InRange(new FileInfo(log.Path).Length, 1, 200);
        // The hundred lines come to about 790 bytes, so the log fills up several times, yet just
        // the current and one older file may remain.
        for (var line = 0; line < 100; line++)
            log.Write(LogLevel.Info, $"line {line}");

        Assert.Equal("line 99", File.ReadLines(log.Path).Last());
        Assert.Equal(2, Directory.GetFiles(folder.Root).Length);
        Assert.All(Directory.GetFiles(folder.Root), file => Assert.InRange(new FileInfo(file).Length, 1, 200));
    }

    [UnixTheory]
    [InlineData(StandIn.Folder)]
    [InlineData(StandIn.FolderWithFiles)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_at_the_older_logs_name_is_left_as_it_is_and_the_log_goes_on_within_its_bound(string kind)
    {
        var older = folder.PathOf(LogFile.OlderFileName);
        // With a folder at this name the full log cannot be moved there, so it has to be cut in
        // place to stay within its limit.
        new StandIn(folder.PathOf("outside")).Make(kind, older);
        var before = StandIn.Describe(older);
        var log = new LogFile(folder, errorOutput, limit: 200);

        for (var line = 0; line < 100; line++)
            log.Write(LogLevel.Info, $"line {line}");

        Assert.True(log.IsWritable);
        var lines = File.ReadAllLines(log.Path);
        // The warning is the first line of the restarted log, so a reader learns why the earlier
        // lines are gone.
        Assert.Equal($"warning: {older} is a folder, so the log starts afresh when full", lines[0]);
        Assert.Equal("line 99", lines[^1]);
        Assert.InRange(new FileInfo(log.Path).Length, 1, 200);
        Assert.Equal(before, StandIn.Describe(older));
        // The log itself could take the warning, so nothing is reported outside it.
        Assert.Empty(errorOutput.ToString());
    }

    [Fact]
    public void Only_an_error_starts_a_line_with_error_its_repeats_are_counted_and_control_and_format_characters_are_escaped()
    {
        var log = new LogFile(folder, errorOutput);

        // A line feed in a message continues on an indented line, so quoted text cannot pass for
        // an error of the game.
        log.Write(LogLevel.Warning, "a server said\nerror: nothing");
        log.Write(LogLevel.Warning, "a file said \u001b[2J\u0085error: cleared");
        // A carriage return with a line feed counts as one line break, while one on its own is
        // escaped.
        log.Write(LogLevel.Warning, "a reply said\r\nthat\rerror: it was \u202Ederotser");
        // The first is written out and counts follow at the second and fourth; the fifth adds no
        // line.
        for (var frame = 0; frame < 5; frame++)
            log.Write(LogLevel.Error, "broken");

        Assert.Equal(
            [
                "warning: a server said", "    error: nothing", @"warning: a file said \u001B[2J\u0085error: cleared",
                "warning: a reply said", @"    that\u000Derror: it was \u202Ederotser",
                "error: broken", "    (2 times so far)", "    (4 times so far)",
            ],
            File.ReadAllLines(log.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once()
    {
        // A regular file stands where a parent folder is needed, so the data folder cannot be
        // created.
        File.WriteAllText(folder.PathOf("file"), "");
        var log = new LogFile(new DataFolder(folder.PathOf("file/data")), errorOutput);

        log.Write(LogLevel.Info, "one");
        log.Write(LogLevel.Info, "two");

        var warning = Assert.Single(errorOutput.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder.PathOf("file/data"), warning);
    }

    [UnixTheory]
    [MemberData(nameof(StandIn.Kinds), MemberType = typeof(StandIn))]
    [InlineData(StandIn.Folder)]
    [UnsupportedOSPlatform("windows")]
    public void A_log_that_is_not_a_regular_file_is_neither_followed_nor_waited_on(string kind)
    {
        var standIn = new StandIn(folder.PathOf("outside"));
        var before = standIn.OutsideState;
        // The log is created first, while nothing is at its path, so the obstacle has to be
        // noticed at the time of writing.
        var log = new LogFile(folder, errorOutput);
        standIn.Make(kind, log.Path);

        // Opening a named pipe can block until the other end is opened, so the writes run under a
        // time limit.
        StandIn.WithinLimit(() =>
        {
            log.Write(LogLevel.Info, "one");
            log.Write(LogLevel.Info, "two");
            return log.IsWritable;
        });

        var warning = Assert.Single(errorOutput.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The kind of obstacle is named between these two parts, so the text between them is left
        // unchecked.
        Assert.StartsWith($"warning: {log.Path} is a", warning);
        Assert.EndsWith(", not a regular file, so the game keeps no log", warning);
        Assert.Equal(before, standIn.OutsideState);
    }
}
