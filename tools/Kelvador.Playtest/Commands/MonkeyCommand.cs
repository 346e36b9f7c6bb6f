using System.CommandLine;

namespace Kelvador.Playtest;

/// <summary>Lets monkeys loose on the game, one run after another, and tells where they got to.</summary>
internal static class MonkeyCommand
{
    private const int FramesPerOuting = 8000;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "How long to go on.", DefaultValueFactory = _ => 2_000_000 };
        var seed = new Option<int>("--seed") { Description = "The first run's seed; the next count up.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Play at random. Fails on a logged error or a screen without a way out.") { frames, seed };
        command.SetAction(given => Run(given.GetValue(frames), given.GetValue(seed)));
        return command;
    }

    private static int Run(int frames, int firstSeed)
    {
        var (coverage, cases) = (new Coverage(), new Cases("monkey"));
        var runs = Math.Max(1, frames / FramesPerOuting);
        foreach (var seed in Enumerable.Range(firstSeed, runs))
            cases.Run(seed, () => new Outing(seed, coverage).Play(FramesPerOuting));

        Console.WriteLine(coverage);
        Console.WriteLine($"{cases.Failures} of {runs} runs failed.");
        return cases.Failures == 0 ? 0 : 1;
    }
}
