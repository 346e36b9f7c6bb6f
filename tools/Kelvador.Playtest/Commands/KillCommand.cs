using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Playtest;

/// <summary>
/// Kills a second process again and again on one data folder, in turns one that saves in a loop, each save with one coin more than the
/// last, and one that buys in the shop. The victim prints its whole record when it has started and after each save, and the next
/// start must have every field of the last finished save, or of the one that was being written. With <c>--server</c>, kills the level
/// server instead.
/// </summary>
internal static class KillCommand
{
    private const string VictimOption = "--victim";
    private const string ShopOption = "--in-shop";
    private const int LongestLifeMilliseconds = 60;
    private const int ShoppingMoney = 50_000_000;

    // A save in flight may add a coin or a purchase to the last finished one, and nothing else.
    private static readonly HashSet<string> ChangedByOneSave =
        ["SaveFileCounter", "money", "statsValues", "weaponsLevels", "tankSpeedLevel", "tankArmorLevel", "weaponsTutorialPending"];

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments.", DefaultValueFactory = _ => 1 };
        var server = new Option<bool>("--server") { Description = "Kill the level server while players upload instead." };
        var victim = new Option<string>(VictimOption) { Hidden = true };
        var inShop = new Option<bool>(ShopOption) { Hidden = true };
        var command = new Command("kill", "Kill the game while it saves and while it buys. Fails if a finished save is lost.")
        {
            times, seed, server, victim, inShop,
        };
        command.SetAction(given => (given.GetValue(victim), given.GetValue(server)) switch
        {
            ({ } folder, _) => Victim(folder, given.GetValue(inShop)),
            (null, true) => ServerKill.Run(given.GetValue(times), new Random(given.GetValue(seed))),
            _ => Run(given.GetValue(times), new Random(given.GetValue(seed))),
        });
        return command;
    }

    private static int Victim(string folder, bool inShop)
    {
        // What the start found, before a scene can save. A shopper who has nothing left to buy starts again, before the kills begin.
        using var game = Driver.Start(inShop ? Scenes.Upgrades : Scenes.MainMenu, new()
        {
            DataFolder = folder,
            Progress = record =>
            {
                Tell();
                if (inShop && !OnSale(record).Any())
                    NewShopper(record);
            },
        });

        // Should the killer itself be killed, its end of the pipe closes.
        var parent = Task.Run(Console.In.ReadToEnd);
        if (inShop)
            Shop(game, parent);
        else
            KeepSaving(game, parent);
        return 0;
    }

    private static void KeepSaving(Driver game, Task parent)
    {
        while (!parent.IsCompleted)
        {
            game.Progress.Money++;
            GlobalCommons.Instance.SaveGame();
            Tell();
        }
    }

    private static void Shop(Driver game, Task parent)
    {
        game.RunUntilScene(Scenes.Upgrades);
        var dice = new Random(game.Progress.SaveFileCounter);
        while (!parent.IsCompleted && OnSale(game.Progress).ToList() is { Count: > 0 } onSale)
        {
            game.Click(game.Showing(onSale[dice.Next(onSale.Count)]));
            game.RunUntil(() => game.CanClick("ConfirmButton"));
            game.Click("ConfirmButton");
            var saves = game.Progress.SaveFileCounter;
            game.RunUntil(() => game.Progress.SaveFileCounter > saves);
            Tell();
            game.RunUntil(() => !game.IsShowing("PurchaseConfirmDialog"));
        }

        // Nothing left to buy, which takes far longer than a victim lives: the next start makes a new shopper.
        parent.Wait();
    }

    private static IEnumerable<string> OnSale(GlobalGameStats record) => ShopCatalog.WeaponsOnSale
        .Select(weapon => ShopCatalog.upgradeWeaponButtonNames[(int)weapon])
        .Concat([ShopCatalog.SpeedButtonName, ShopCatalog.ArmorButtonName])
        .Where(item => ShopCatalog.TrackOf(item).CanBeBoughtWith(record.Money));

    private static void NewShopper(GlobalGameStats record)
    {
        Players.After(12, ShoppingMoney)(record);
        record.MinimizeProgressValues();
        record.Money = ShoppingMoney;
    }

    // Every field of the save but its time, as the enciphered record holds it.
    private static void Tell() => Console.WriteLine(JsonSerializer.Serialize(Record()));

    private static SortedDictionary<string, string> Record() => new(
        GlobalCommons.Instance.GetSavegameData().Data
            .Select(entry => (Key: EncryptString.Decrypt(entry.Key), Value: EncryptString.Decrypt(entry.Value)))
            .Where(entry => entry.Key != "SaveTime")
            .ToDictionary(entry => entry.Key, entry => entry.Value),
        StringComparer.Ordinal);

    private static int Run(int times, Random dice)
    {
        using var folder = new ScratchFolder();
        var (cases, saved, midWrite) = (new Cases("kill"), default(SortedDictionary<string, string>), 0);

        // One start more than there are kills to judge: each start tells what the kill before it left.
        for (var round = 0; round <= times; round++)
        {
            cases.Run(round, () =>
            {
                var records = StartAndKill(folder.Data.Root, inShop: round % 2 == 1, dice.Next(LongestLifeMilliseconds));
                if (saved is not null)
                    ExpectSameOrNext(saved, records[0]);
                saved = records[^1];
                Expect.That(!Directory.EnumerateFiles(folder.Data.Root, "*.damaged*").Any(), "The start found a damaged file.");
            });
            midWrite += round < times && Directory.EnumerateFiles(folder.Data.Root, "*.tmp").Any() ? 1 : 0;
        }

        var saves = saved is null ? 0 : int.Parse(saved["SaveFileCounter"], System.Globalization.CultureInfo.InvariantCulture);
        Console.WriteLine($"{times} kills in {saves} saves, {midWrite} of them with a file half written: {cases.Failures} failed.");
        return cases.Failures == 0 ? 0 : 1;
    }

    private static void ExpectSameOrNext(SortedDictionary<string, string> saved, SortedDictionary<string, string> started)
    {
        var differing = saved.Keys.Union(started.Keys)
            .Where(key => saved.GetValueOrDefault(key) != started.GetValueOrDefault(key))
            .ToList();
        var isNext = Counter(started) == Counter(saved) + 1 && differing.All(ChangedByOneSave.Contains);
        Expect.That(
            differing.Count == 0 || isNext,
            $"Save {Counter(saved)} was finished, but the next start has save {Counter(started)}, "
            + $"which differs in {string.Join(", ", differing)}.");
    }

    private static int Counter(SortedDictionary<string, string> record) =>
        int.Parse(record["SaveFileCounter"], System.Globalization.CultureInfo.InvariantCulture);

    private static List<SortedDictionary<string, string>> StartAndKill(string folder, bool inShop, int lifeMilliseconds)
    {
        var program = Path.ChangeExtension(typeof(KillCommand).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, ["kill", VictimOption, folder, .. inShop ? [ShopOption] : Array.Empty<string>()]);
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
        return [.. told.Split('\n').SkipLast(1).Select(line => JsonSerializer.Deserialize<SortedDictionary<string, string>>(line)!)];
    }
}
