using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>
/// Kills a second process while it saves in a loop, again and again on one data folder. Each save has one coin more than the last,
/// and the victim prints its wallet when it has started and after each save. With <c>--server</c>, kills the level server instead.
/// </summary>
internal static class KillCommand
{
    private const string VictimOption = "--victim";
    private const int LongestLifeMilliseconds = 60;

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments.", DefaultValueFactory = _ => 1 };
        var server = new Option<bool>("--server") { Description = "Kill the level server while players upload instead." };
        var victim = new Option<string>(VictimOption) { Hidden = true };
        var command = new Command("kill", "Kill the game while it saves. Fails if a finished save is lost.")
        {
            times, seed, server, victim,
        };
        command.SetAction(given => (given.GetValue(victim), given.GetValue(server)) switch
        {
            ({ } folder, _) => KeepSaving(folder),
            (null, true) => ServerKill.Run(given.GetValue(times), new Random(given.GetValue(seed))),
            _ => Run(given.GetValue(times), new Random(given.GetValue(seed))),
        });
        return command;
    }

    private static int KeepSaving(string folder)
    {
        using var game = Driver.Start(Scenes.MainMenu, new() { DataFolder = folder });

        // Should the killer itself be killed, its end of the pipe closes.
        var parent = Task.Run(Console.In.ReadToEnd);
        while (!parent.IsCompleted)
        {
            Console.WriteLine(game.Progress.Money.ToString(CultureInfo.InvariantCulture));
            game.Progress.Money++;
            GlobalCommons.Instance.SaveGame();
        }

        return 0;
    }

    private static int Run(int times, Random dice)
    {
        using var folder = new ScratchFolder();
        var (cases, saved, midWrite) = (new Cases("kill"), 0, 0);

        // One start more than there are kills to judge: each start tells what the kill before it left.
        for (var round = 0; round <= times; round++)
        {
            cases.Run(round, () =>
            {
                var (wallets, due) = (StartAndKill(folder.Data.Root, dice.Next(LongestLifeMilliseconds)), saved);
                saved = wallets[^1];
                Expect.That(wallets[0] - due is 0 or 1, $"Save {due} was finished, but the next start has save {wallets[0]}.");
                Expect.That(!Directory.EnumerateFiles(folder.Data.Root, "*.damaged*").Any(), "The start found a damaged file.");
            });
            midWrite += round < times && Directory.EnumerateFiles(folder.Data.Root, "*.tmp").Any() ? 1 : 0;
        }

        Console.WriteLine($"{times} kills in {saved} saves, {midWrite} of them with a file half written: {cases.Failures} failed.");
        return cases.Failures == 0 ? 0 : 1;
    }

    private static List<int> StartAndKill(string folder, int lifeMilliseconds)
    {
        var program = Path.ChangeExtension(typeof(KillCommand).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, ["kill", VictimOption, folder]);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;

        // The first save is slow, and spends its time on compiling rather than on writing.
        var told = $"{victim.StandardOutput.ReadLine()}\n{victim.StandardOutput.ReadLine()}\n";
        Thread.Sleep(lifeMilliseconds);
        Expect.That(!victim.HasExited, "The game ended by itself.");
        victim.Kill();
        told += victim.StandardOutput.ReadToEnd();
        victim.WaitForExit();

        // A last line without its end was cut short.
        return [.. told.Split('\n').SkipLast(1).Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
    }
}
