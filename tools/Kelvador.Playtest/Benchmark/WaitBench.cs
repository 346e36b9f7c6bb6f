using System.Diagnostics;
using System.Text.RegularExpressions;
using Kelvador.Desktop.Shell;
using Kelvador.Game.Core;
using Kelvador.Game.Services;

namespace Kelvador.Playtest;

/// <summary>What a player waits for: the start, a level's layout and a save. Each is the median of some fresh processes.</summary>
internal static partial class WaitBench
{
    private const int Tries = 5;
    private const double StartBudget = 1500, LayoutBudget = 50, SaveBudget = 20;
    private const int LaterLevels = 4, FramesAfterLayout = 180, Saves = 10;
    private const string First = "first", Later = "later", Save = "save";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LogPolling = TimeSpan.FromMilliseconds(10);

    private static readonly BenchFight[] Levels =
    [
        BenchFight.Campaign,
        BenchFight.EditorsLimit with { Name = "40 x 40 with 50 spawners" },
        BenchFight.EditorsLimit with { Name = "40 x 40 full of bricks", Rows = BenchLevels.Bricks },
    ];

    [GeneratedRegex(@"first picture after (\d+) ms")]
    private static partial Regex FirstPicture { get; }

    [GeneratedRegex($"^scene: {Scenes.MainMenu}$", RegexOptions.Multiline)]
    private static partial Regex MainMenu { get; }

    public static void Measure(Scorecard card)
    {
        card.Heading($"Waits, the median of {Tries} fresh processes");
        List<double> saves = [];
        foreach (var level in Levels)
        {
            var tries = Enumerable.Range(0, Tries).Select(_ => FreshProcess.Measure(nameof(WaitBench), level.Name)).ToList();
            card.AtMost($"layout frame, first level: {level.Name}", tries.Select(times => times[First]).Median(), LayoutBudget, "ms");
            card.AtMost($"  the slowest of {LaterLevels} more", tries.Select(times => times[Later]).Median(), LayoutBudget, "ms");
            saves.AddRange(tries.Select(times => times[Save]));
        }

        card.AtMost($"a save, the slowest of a run's first {Saves}", saves.Median(), SaveBudget, "ms");
        var starts = Enumerable.Range(0, Tries).Select(_ => TimeStart()).ToList();
        card.AtMost("process start to first frame", starts.Select(start => start.FirstPicture).Median(), StartBudget, "ms");

        // The start-up scene waits for the same time on any machine, and the main menu's first frame must follow it as promptly.
        var startupWaits = 1000 * InitializingManager.UsualSeconds;
        card.AtMost("  to the main menu", starts.Select(start => start.MainMenu).Median(), startupWaits + StartBudget, "ms");
        card.Note($"of which {startupWaits:0} ms are the start-up scene's waits: 2 s at its start, 1 s after the update check, "
            + "and 0.21 s before and after the app-open ad");
    }

    /// <summary>Goes from the start of the game by way of the title to a level, several times, and saves.</summary>
    public static Dictionary<string, double> MeasureCold(string levelName)
    {
        var level = Levels.Single(level => level.Name == levelName);
        new Rehearsal().Finish();
        Precompiler.Start();
        using var game = Driver.Start(options: level.Options);

        // Other threads compile while a player sits through the title and the loading scene. Here they get a quarter of that time.
        game.Stepped += Linger;
        game.RunUntilScene(Scenes.MainMenu);
        List<double> layouts = [TimeLayout(game, level)];
        game.Stepped -= Linger;

        layouts.AddRange(Enumerable.Range(0, LaterLevels).Select(_ => TimeLayout(game, level)));
        return new() { [First] = layouts[0], [Later] = layouts[1..].Max(), [Save] = Enumerable.Range(0, Saves).Max(_ => TimeSave()) };

        static void Linger() => Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameSeconds / 4));
    }

    private static double TimeLayout(Driver game, BenchFight level)
    {
        game.EnterLevel(BenchFight.Level, level.Mode, untilBuilt: false);
        var milliseconds = FrameSample.Latest.Total;

        // Work that is put off to the frames after it must not escape the count.
        for (var frame = 0; frame < FramesAfterLayout; frame++)
        {
            game.Step();
            milliseconds = Math.Max(milliseconds, FrameSample.Latest.Total);
        }

        return milliseconds;
    }

    private static double TimeSave()
    {
        var watch = Stopwatch.StartNew();
        GlobalCommons.Instance.SaveGame();
        return watch.Elapsed.TotalMilliseconds;
    }

    // The game notes in its log when the first picture was on the screen, and when the main menu came.
    private static (double FirstPicture, double MainMenu) TimeStart()
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-");
        var log = Path.Combine(folder.FullName, "kelvador.log");
        using var game = FreshProcess.Start("Kelvador.Desktop", "--data", folder.FullName);
        try
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < StartTimeout;)
            {
                if (game.WaitForExit(LogPolling))
                    throw new PlaytestException(game.StandardError.ReadToEnd().Trim());
                var text = File.Exists(log) ? File.ReadAllText(log) : "";
                if (MainMenu.IsMatch(text) && FirstPicture.Match(text) is { Success: true } line)
                    return (int.Parse(line.Groups[1].ValueSpan), (DateTime.Now - game.StartTime).TotalMilliseconds);
            }

            throw new PlaytestException("The game did not reach the main menu.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }
}
