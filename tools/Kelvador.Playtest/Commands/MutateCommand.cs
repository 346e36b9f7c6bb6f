using System.CommandLine;

namespace Kelvador.Playtest;

/// <summary>Feeds the game spoilt files and replies, each in a run of its own.</summary>
internal static class MutateCommand
{
    private static readonly Dictionary<string, Func<Mutator, bool>> Inputs = new()
    {
        ["save"] = SaveInputs.Save,
        ["preferences"] = SaveInputs.PreferenceStore,
        ["cloud"] = SaveInputs.CloudCopy,
        ["pack"] = PackInputs.Pack,
        ["pack-name"] = FolderInputs.PackName,
        ["levels-db"] = FolderInputs.LevelStore,
        ["settings"] = SaveInputs.Settings,
        ["publisher"] = ReplyInputs.Publisher,
        ["levels"] = ReplyInputs.LevelServer,
    };

    public static Command Create()
    {
        var kinds = new Argument<string[]>("input") { Description = "What to spoil.", DefaultValueFactory = _ => [.. Inputs.Keys] };
        var count = new Option<int>("--count") { Description = "How many of each.", DefaultValueFactory = _ => 10_000 };
        var seed = new Option<int>("--seed") { Description = "The first input's seed; the next count up.", DefaultValueFactory = _ => 1 };
        kinds.AcceptOnlyFromAmong([.. Inputs.Keys]);
        var command = new Command("mutate", "Feed spoilt input. Fails on a logged error, a hang or lost data.") { kinds, count, seed };
        command.SetAction(given => given.GetRequiredValue(kinds).Max(kind => Run(kind, given.GetValue(count), given.GetValue(seed))));
        return command;
    }

    private static int Run(string kind, int count, int firstSeed)
    {
        var (cases, taken) = (new Cases(kind), 0);
        foreach (var seed in Enumerable.Range(firstSeed, count))
            cases.Run(seed, () => taken += Inputs[kind](new Mutator(new Random(seed))) ? 1 : 0);

        Console.WriteLine($"{kind,-12}{count} inputs: {taken} taken, {count - taken - cases.Failures} refused, {cases.Failures} failed.");
        return cases.Failures == 0 ? 0 : 1;
    }
}
