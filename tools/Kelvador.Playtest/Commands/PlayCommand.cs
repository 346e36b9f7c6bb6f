using System.CommandLine;
using System.CommandLine.Parsing;
using Kelvador.Game.Core;
using static System.FormattableString;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>Has the autopilot play single levels or a whole career, without a window, and prints a row for each level.</summary>
internal static class PlayCommand
{
    private const int LastLevel = 75;

    private static readonly Option<int[]> Levels = new("--level")
    {
        Description = "The levels to play, each in a run of its own.",
        HelpName = "N...",
        AllowMultipleArgumentsPerToken = true,
    };

    private static readonly Option<GameplayModes> Mode = new("--mode")
    {
        Description = "The mode of those levels.",
        DefaultValueFactory = _ => GameplayModes.RegularLevel,
    };

    private static readonly Option<Action<GlobalGameStats>?> Upgrades = new("--loadout")
    {
        Description = "The tank, such as armor=3,machinegun=6,shotgun=2; by default what a career has bought by the level.",
        HelpName = "LIST",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseLoadout,
    };

    private static readonly Option<bool> WholeCareer = new("--career") { Description = "A new game, up to the closing scene." };
    private static readonly Option<int> Difficulty = new("--difficulty") { Description = "The adaptive difficulty: 20 doubles damage." };
    private static readonly Option<int> Attempts = new("--attempts") { Description = "Tries at each level.", DefaultValueFactory = _ => 1 };
    private static readonly Option<int> Seed = new("--seed") { Description = "Same seed, same rows.", DefaultValueFactory = _ => 1 };

    public static Command Create()
    {
        var command = new Command("play", "Let the autopilot play. Fails on a logged error, a stall or a level that it cannot win.")
        {
            Levels, Mode, Upgrades, Difficulty, Attempts, WholeCareer, Seed,
        };
        Mode.AcceptOnlyFromAmong(
            nameof(GameplayModes.RegularLevel), nameof(GameplayModes.ArenaLevel),
            nameof(GameplayModes.SurvivalLevel), nameof(GameplayModes.TutorialLevel));
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        if (given.GetValue(WholeCareer))
        {
            return ((Option[])[Levels, Mode, Upgrades, Difficulty, Attempts]).Any(option => given.GetResult(option) is { Implicit: false })
                ? Fail("--career takes only --seed.")
                : PlayCareer(given.GetValue(Seed));
        }

        var levels = given.GetValue(Levels) is [_, ..] named ? named : [1];

        // Whoever has won the last level plays the arena of the one after it.
        var top = given.GetValue(Mode) == GameplayModes.RegularLevel ? LastLevel : LastLevel + 1;
        if (levels.Any(level => level < 1 || level > top))
            return Fail($"--level must be from 1 to {top}.");
        return levels.Max(level => PlayLevel(given, level));
    }

    private static int PlayCareer(int seed)
    {
        List<CareerRow> rows = [];
        Console.WriteLine(CareerRow.Header);
        try
        {
            using var career = new Career(seed);
            foreach (var row in career.Play())
            {
                rows.Add(row);
                Console.WriteLine(row);
            }
        }
        catch (PlaytestException exception)
        {
            return Fail($"Level {rows.Count}, seed {seed}: {exception.Message}");
        }

        Console.WriteLine(
            Invariant($"Reached the closing scene after {rows.Sum(row => row.Attempts.Count)} attempts, ")
            + Invariant($"{rows.Sum(row => row.Replays.Count)} replays and {rows.Sum(row => row.Seconds) / 60:0} minutes of fighting."));
        return 0;
    }

    private static int PlayLevel(ParseResult given, int level)
    {
        var trial = new Trial(level, given.GetValue(Mode), given.GetValue(Seed))
        {
            Upgrades = given.GetValue(Upgrades),
            Difficulty = given.GetValue(Difficulty),
        };
        try
        {
            for (var attempt = 0; attempt < given.GetValue(Attempts); attempt++, trial = trial with { Seed = trial.Seed + 1 })
            {
                var (outcome, loadout) = trial.Play();
                var ending = outcome.SurvivalTier is { } tier ? $"tier {tier}" : outcome.Won ? "won" : "lost";
                Console.WriteLine(
                    Invariant($"{trial.Mode} {level,2}  seed {trial.Seed}  {ending,-4}  {outcome.Seconds,4:0} s")
                    + Invariant($"  {outcome.Health,4:0%} health  {outcome.Kills,3} kills  {outcome.Coins,6} coins  {loadout}"));
                if (outcome.Won || outcome.SurvivalTier is not null)
                    return 0;
            }

            return Fail($"Level {level} was not won.");
        }
        catch (PlaytestException exception)
        {
            return Fail($"Level {level}, seed {trial.Seed}: {exception.Message}");
        }
    }

    private static Action<GlobalGameStats>? ParseLoadout(ArgumentResult given)
    {
        try
        {
            return Loadout.Parse(given.Tokens[0].Value);
        }
        catch (FormatException exception)
        {
            given.AddError(exception.Message);
            return null;
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(Printable.Lines(message));
        return 1;
    }
}
