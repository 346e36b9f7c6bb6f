/*
 * Builds the shots command, which picks scripts by name, runs them one after another on a shared
 * offscreen renderer and turns the outcome into an exit code. Run gives each script its own
 * FolderAlbum; with --contrast the albums also share one TextContrast, whose readings Report
 * writes out after the last script. A script that throws makes the command fail but does not stop
 * the scripts after it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO.Enumeration;
using Kelvador.Desktop;
using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>Runs the scripts marked with <see cref="ShotAttribute"/> and saves their pictures through the real renderer.</summary>
internal static class ShotsCommand
{
    private const int LongestSide = 8192;
    private const string ContrastFile = "contrast.txt";

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only shots whose name holds this; * and ? work.", HelpName = "PATTERN" };
        // Nullable, so that leaving the option out gives null, which the action replaces with the
        // screen's own size. ParseSize reads the first token, so it relies on the arity of exactly
        // one.
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "The size of the pictures; 1280x720 by default.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };

        var contrast = new Option<bool>("--contrast")
        {
            Description = $"Also measure how well every text reads, into {ContrastFile}; fail if any falls short.",
        };

        var command = new Command("shots", "Save a PNG of every scene and popup.") { folder, only, size, contrast };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(size) ?? (Screen.Width, Screen.Height),
            given.GetValue(contrast)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string pattern, (int Width, int Height) size, bool measureContrast)
    {
        // The stars around the pattern let it match anywhere in a name, ignoring case. An empty
        // pattern matches every name but drops the OnRequest shots, while any other, even a lone
        // *, lets them in.
        var shots = ShotScript.All
            .Where(shot => FileSystemName.MatchesSimpleExpression($"*{pattern}*", shot.Name) && (pattern != "" || !shot.OnRequest))
            .ToList();
        if (shots.Count == 0)
            return Fail($"No shot matches \"{pattern}\". There are: {string.Join(", ", ShotScript.All.Select(shot => shot.Name))}");

        try
        {
            folder.Create();
            using var renderer = new OffscreenRenderer(size.Width, size.Height);
            var contrast = measureContrast ? new TextContrast(renderer) : null;
            // Max has to visit every shot, so each one runs, and the result is 1 if any Take
            // returned 1. The empty list, on which Max would throw, was turned away above.
            var failed = shots.Max(shot => Take(shot, new FolderAlbum(renderer, folder.FullName, shot.Name, contrast)));
            return Math.Max(failed, contrast is null ? 0 : Report(contrast, Path.Combine(folder.FullName, ContrastFile)));
        }
        catch (Exception exception) when (exception is StartupException or IOException or UnauthorizedAccessException)
        {
            return Fail($"Cannot take shots: {exception.Message}");
        }
    }

    private static int Take(ShotScript shot, Album album)
    {
        try
        {
            shot.Run(album);
            return 0;
        }
        catch (Exception exception)
        {
            return Fail($"error: the shot {shot.Name} failed: {exception}");
        }
    }

    /// <summary>Lists every text from the worst down, and fails with those that fall short.</summary>
    private static int Report(TextContrast contrast, string path)
    {
        // Dividing by the need ranks texts of different sizes together: 4.0 where 4.5 is needed
        // gives 0.89 and comes before a heading's 3.2 where 3 is needed, which gives 1.07.
        var readings = contrast.Readings.OrderBy(reading => reading.Ratio / reading.Needed).ToList();
        File.WriteAllLines(path, readings.Select(reading => reading.ToString()));
        var faint = readings.Where(reading => !reading.Passes).ToList();
        foreach (var reading in faint)
            Console.Error.WriteLine($"error: a text reads too faintly: {reading}");

        Console.WriteLine(
            $"contrast: {readings.Count} texts measured, {faint.Count} too faint, {contrast.LeftOut} covered or fading left out; "
            + $"the worst: {readings.FirstOrDefault()?.ToString() ?? "none"}");
        return faint.Count == 0 ? 0 : 1;
    }

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        // "1920x1080" splits into two valid sides. "1920" gives only one part, and "0x720" or
        // "9000x720" a null side, so the pattern does not match and the error is added.
        if (given.Tokens[0].Value.Split('x').Select(Side).ToArray() is [{ } width, { } height])
            return (width, height);

        given.AddError("--size must look like 1920x1080.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is > 0 and <= LongestSide ? side : null;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(Printable.Lines(message));
        return 1;
    }
}
