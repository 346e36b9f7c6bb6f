/*
 * Works out money from a count of levels: a start sum plus an amount per level, times the income
 * coefficient, rounded down. Enemies and spawners go straight through Loot, while crates pay
 * multiples of the enemy sum. GetModifiedLevelCoefficient flattens the level count before the
 * amount per level is applied.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>What enemies, spawners and crates are worth. Loot grows with the level, but ever more slowly.</summary>
public static class MoneyLootCounter
{
    private const int CrateFactor = 3;
    private const int SpecialCrateFactor = 4;

    /// <summary>Each level above a threshold counts only for this much.</summary>
    private static readonly (int Threshold, float Factor)[] levelCoefficientModifiers = [(60, 0.5f), (40, 0.65f), (20, 0.8f)];

    /// <summary>
    /// At level 1 this is 0, so loot there comes from the start sum alone.
    /// </summary>
    private static int LevelsBelowSelected => GlobalCommons.Instance.ActualSelectedLevel - 1;

    public static int GetEnemyMoneyLoot(bool forSurvival) =>
        Loot(forSurvival ? Battle.Progress.LevelsCompleted : LevelsBelowSelected, start: 50, perLevel: 15);

    public static int GetSpawnerMoneyLoot() => Loot(LevelsBelowSelected, start: 100, perLevel: 30);

    public static int GetCrateCoinsLoot() => ProcessArenaCoefficient(GetEnemyMoneyLoot(forSurvival: false) * CrateFactor);

    public static int GetSpecialCrateCoinsLoot() => GetCrateCoinsLoot() * SpecialCrateFactor;

    private static int Loot(int levels, int start, int perLevel) => ProcessArenaCoefficient(
        (int)MathF.Floor((perLevel * GetModifiedLevelCoefficient(levels) + start) * GlobalBalance.GLOBAL_INCOME_COEFFICIENT));

    private static int GetModifiedLevelCoefficient(int levels)
    {
        var sum = 0f;
        // Relies on the thresholds running from high to low: each pass counts the levels above its
        // threshold and then cuts them off. For 65 levels the sum is 2.5 + 13 + 16, the remaining
        // 20 count in full, and 51.5 becomes 51.
        foreach (var (threshold, factor) in levelCoefficientModifiers)
        {
            sum += factor * Math.Max(levels - threshold, 0);
            levels = Math.Min(levels, threshold);
        }

        return (int)MathF.Floor(sum + levels);
    }

    private static int ProcessArenaCoefficient(int loot) => Battle.Mode == GlobalCommons.GameplayModes.ArenaLevel
        ? (int)MathF.Floor(loot * GlobalBalance.ARENA_ADDITIONAL_INCOME_COEFFICIENT)
        : loot;
}
