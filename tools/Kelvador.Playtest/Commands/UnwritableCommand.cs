/*
 * Checks that the game can be played on a data folder it cannot write to and that the save there
 * stays intact. It takes two calls: Prepare stores a known save while the folder is still
 * writable, and Run later plays on it, first with seeded monkey runs and then with one level won
 * by script. Both use the same constants, so a save with other progress fails the check in
 * WinALevel.
 */
using System.CommandLine;
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>Plays on a data folder that takes no writes. Making it so needs the system's help: see .ci/unwritable.</summary>
internal static class UnwritableCommand
{
    private const int LevelsWon = 12, Coins = 700, FramesPerOuting = 4000;

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "A read-only or full folder that holds a save." };
        var prepare = new Option<bool>("--prepare") { Description = "Only put the save into the folder, while it still takes one." };
        var runs = new Option<int>("--runs") { Description = "How many runs a monkey plays there.", DefaultValueFactory = _ => 10 };
        var command = new Command("unwritable", "Play where nothing can be saved. Fails if the save suffers.") { folder, prepare, runs };
        command.SetAction(given => given.GetValue(prepare)
            ? Prepare(given.GetRequiredValue(folder))
            : Run(given.GetRequiredValue(folder), given.GetValue(runs)));
        return command;
    }

    private static int Prepare(string folder)
    {
        if (File.Exists(Path.Combine(folder, SaveInputs.SaveFile)))
        {
            Console.Error.WriteLine($"{folder} holds a save already.");
            return 1;
        }

        // Closing the game is what writes the save, so the driver is started and disposed at once.
        Driver.Start(Scenes.MainMenu, new() { DataFolder = folder, Progress = Players.After(LevelsWon, Coins) }).Dispose();
        return 0;
    }

    private static int Run(string folder, int runs)
    {
        // Read before any play, so the comparison at the end covers the monkey's runs too. It
        // holds only the files directly in the folder, and one added later is not compared.
        var before = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllBytes);
        var (cases, coverage) = (new Cases("unwritable"), new Coverage());
        for (var seed = 1; seed <= runs; seed++)
            cases.Run(seed, () => new Outing(seed, coverage) { DataFolder = folder }.Play(FramesPerOuting));

        cases.Run(0, () =>
        {
            // WinALevel disposes its game before it returns, so the save attempted on closing is
            // over when the bytes are compared.
            WinALevel(folder);
            Expect.That(before.All(file => File.ReadAllBytes(file.Key).SequenceEqual(file.Value)), "A file has changed.");
        });
        Console.WriteLine($"A level won and {coverage.Frames} frames of the monkey: {cases.Failures} failed.");
        return cases.Failures == 0 ? 0 : 1;
    }

    private static void WinALevel(string folder)
    {
        using var game = Driver.Start(Scenes.MainMenu, new() { DataFolder = folder });
        Expect.That(game.Progress is { LevelsCompleted: LevelsWon, Money: Coins }, "The old save was not loaded.");
        // With 12 levels won this enters level 13, and the win must raise the count in memory to
        // 13 although it cannot be stored.
        game.EnterLevel(LevelsWon + 1);
        game.RunUntil(() => game.IsShowing("PauseButton"));
        Skirmish.KillAllEnemies();
        game.Run(1);
        game.EndLevel(won: true);
        WayOut.Find(game);
        Expect.That(game.Progress.LevelsCompleted == LevelsWon + 1, "The win does not count.");
        Expect.That(game.Log.Warnings.Any(line => line.Contains(SaveInputs.SaveFile)), "The log does not say that saving failed.");
    }
}
