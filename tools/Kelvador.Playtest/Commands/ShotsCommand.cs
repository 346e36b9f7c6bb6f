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

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only shots whose name holds this; * and ? work.", HelpName = "PATTERN" };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "The size of the pictures; 1280x720 by default.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };

        var command = new Command("shots", "Save a PNG of every scene and popup.") { folder, only, size };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(size) ?? (Screen.Width, Screen.Height)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string pattern, (int Width, int Height) size)
    {
        var shots = ShotScript.All
            .Where(shot => FileSystemName.MatchesSimpleExpression($"*{pattern}*", shot.Name) && (pattern != "" || !shot.OnRequest))
            .ToList();
        if (shots.Count == 0)
            return Fail($"No shot matches \"{pattern}\". There are: {string.Join(", ", ShotScript.All.Select(shot => shot.Name))}");

        try
        {
            folder.Create();
            using var renderer = new OffscreenRenderer(size.Width, size.Height);
            return shots.Max(shot => Take(shot, new FolderAlbum(renderer, folder.FullName, shot.Name)));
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

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        if (given.Tokens[0].Value.Split('x').Select(Side).ToArray() is [{ } width, { } height])
            return (width, height);

        given.AddError("--size must look like 1920x1080.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is > 0 and <= LongestSide ? side : null;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
