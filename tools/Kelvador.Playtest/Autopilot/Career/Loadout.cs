using System.Globalization;
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>A tank's upgrades, written as "armor=3,machinegun=6,shotgun=2".</summary>
public static class Loadout
{
    /// <summary>About what a career has earned by the time it gets to a level; between the rows it grows evenly.</summary>
    private static readonly (int Level, int Coins)[] Earnings =
        [(1, 200), (5, 2_000), (10, 6_500), (20, 24_000), (30, 67_000), (45, 180_000), (60, 370_000), (76, 620_000)];

    public static string Of(GlobalGameStats record) => string.Join(
        ',', Upgrade.All.Where(upgrade => upgrade.LevelIn(record) > 0).Select(upgrade => $"{upgrade.Name}={upgrade.LevelIn(record)}"));

    /// <summary>What the autopilot would have bought by a level of the campaign.</summary>
    public static Action<GlobalGameStats> UsualAt(int level) => record =>
    {
        var next = Math.Max(1, Array.FindIndex(Earnings, row => row.Level >= Math.Min(level, Earnings[^1].Level)));
        var (from, to) = (Earnings[next - 1], Earnings[next]);
        var coins = from.Coins + (to.Coins - from.Coins) * (level - from.Level) / (to.Level - from.Level);
        while (Upgrade.MostWanted(record) is var (upgrade, price) && price <= coins)
        {
            upgrade.SetLevel(record, upgrade.LevelIn(record) + 1);
            coins -= price;
        }
    };

    /// <exception cref="FormatException">A name or a level that the shop does not have.</exception>
    public static Action<GlobalGameStats> Parse(string text)
    {
        var levels = text.Split(',', StringSplitOptions.TrimEntries).Select(ParseItem).ToList();
        return record => levels.ForEach(item => item.Upgrade.SetLevel(record, item.Level));
    }

    private static (Upgrade Upgrade, int Level) ParseItem(string item) =>
        item.Split('=') is [var name, var number]
        && Upgrade.All.FirstOrDefault(upgrade => upgrade.Name == name) is { } found
        && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
        && level <= found.Prices.Length
        && (level > 0 || name != "machinegun")
            ? (found, level)
            : throw new FormatException(
                $"\"{item}\" is not NAME=LEVEL for a level that the shop sells of: {string.Join(", ", Upgrade.All.Select(u => u.Name))}.");
}
