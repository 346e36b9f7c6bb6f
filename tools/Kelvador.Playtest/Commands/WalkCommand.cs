/*
 * Builds the walk command, which runs a DBTraverseHelper in the sandbox scene of a windowless game
 * and steps frames until that object is gone. Open first chooses where the levels come from, a
 * server or a database file. The driver is given no data folder, so the game saves into a
 * temporary one that is removed on closing; the folder from --data serves only to find the levels.
 */
using System.CommandLine;
using Kelvador.Desktop;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>Walks a range of shared levels with <see cref="DBTraverseHelper"/>, leaving the player's saved game alone.</summary>
internal static class WalkCommand
{
    private static readonly Option<int> First = new("--from")
    {
        Description = "The first level id.",
        DefaultValueFactory = _ => DBTraverseHelper.UsualFirstLevelId,
    };

    private static readonly Option<int> Last = new("--to")
    {
        Description = "The last level id.",
        DefaultValueFactory = _ => DBTraverseHelper.UsualLastLevelId,
    };

    private static readonly Option<string> Report = new("--report")
    {
        Description = "The folder that gets the report.",
        HelpName = "DIR",
        DefaultValueFactory = _ => ".",
    };

    private static readonly Option<string> Data = new("--data")
    {
        Description = "The data folder whose level server, or else whose own database, is walked.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DesktopApp.DefaultDataFolder,
    };

    public static Command Create()
    {
        var purpose = $"Report on shared levels, and hide the unreadable ones if {OperatorToken.EnvironmentVariable} allows it.";
        var command = new Command("walk", purpose) { First, Last, Report, Data };
        command.SetAction(given =>
        {
            try
            {
                return Run(given.GetValue(First), given.GetValue(Last), given.GetValue(Report)!, given.GetValue(Data)!);
            }
            catch (Exception error) when (error is SettingsException or PlaytestException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(Printable.Line(error.Message));
                return 1;
            }
        });
        return command;
    }

    private static int Run(int first, int last, string reportFolder, string dataFolder)
    {
        // A range of one level, such as 5 to 5, is allowed. int.MaxValue is refused as the end
        // because no int comes after it.
        if (first < 0 || last < first || last == int.MaxValue)
            throw new PlaytestException($"{first} to {last} is not a range of level ids.");

        // A variable that is set but empty counts as unset, so Open and the walker get null
        // instead of an empty token.
        var token = Environment.GetEnvironmentVariable(OperatorToken.EnvironmentVariable) is { Length: > 0 } given ? given : null;
        using var levels = Open(dataFolder, token);
        var walker = new DBTraverseHelper
        {
            CurrentLevelId = first,
            LastLevelId = last,
            ReportFolder = Directory.CreateDirectory(reportFolder).FullName,
            OperatorToken = token,
        };
        // Declared after levels, so the game is disposed first and the exchange outlives it.
        using var game = Driver.StartSandbox(() => new SceneObject("Walker").Add(walker), new RunOptions
        {
            Calendar = DateTime.Now,
            Prepare = _ => GamePlatform.Current = new GamePlatform(GameSettings.Default) { Levels = levels },
        });
        Console.WriteLine(walker.FilePath);

        // In real time: the pause between two levels is there to spare the server.
        while (walker.Exists())
        {
            game.Step();
            // A step moves the game on by FrameSeconds, so sleeping as long keeps game time from
            // running ahead of real time.
            Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameSeconds));
        }

        return 0;
    }

    private static ILevelExchange Open(string dataFolder, string? token)
    {
        // A configured server wins even if a database file is present. The token is passed only to
        // the embedded exchange; with a server, just the walker holds it.
        if (GameSettings.Load(dataFolder).LevelServer is { } server)
            return new HttpLevelExchange(server);

        var database = Path.Combine(dataFolder, GamePlatform.LevelsFileName);
        return File.Exists(database)
            ? new EmbeddedLevelExchange(database, token)
            : throw new PlaytestException($"{dataFolder} names no level server and holds no {GamePlatform.LevelsFileName}.");
    }
}
