/*
 * Checks the money formulas and the splitting of a sum into coins, without running a level. The
 * counter methods take mode and level from Hub, so each case must set both first.
 */
using Kelvador.Game.Units;
using Kelvador.Tests.Core;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Units;

public sealed class LootTests : HubRun
{
    /// <summary>
    /// Growth flattens: enemy loot rises by 36 over the 21 levels from 1 to 22, but by just 17 over
    /// the 19 from 61 to 80. At level 80 the arena pays 140 against 112.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.RegularLevel, 1, 6, 12, 18)]
    [InlineData(GameplayModes.RegularLevel, 22, 42, 85, 126)]
    [InlineData(GameplayModes.RegularLevel, 41, 71, 143, 213)]
    [InlineData(GameplayModes.RegularLevel, 61, 95, 191, 285)]
    [InlineData(GameplayModes.RegularLevel, 80, 112, 224, 336)]
    [InlineData(GameplayModes.ArenaLevel, 10, 27, 56, 101)]
    [InlineData(GameplayModes.ArenaLevel, 80, 140, 280, 525)]
    public void Loot_grows_ever_more_slowly_and_is_richer_in_the_arena(GameplayModes mode, int level, int enemy, int spawner, int crate)
    {
        (Hub.gameplayMode, Hub.ActualSelectedLevel) = (mode, level);

        Assert.Equal(enemy, MoneyLootCounter.GetEnemyMoneyLoot(forSurvival: false));
        Assert.Equal(spawner, MoneyLootCounter.GetSpawnerMoneyLoot());
        Assert.Equal(crate, MoneyLootCounter.GetCrateCoinsLoot());
        Assert.Equal(4 * crate, MoneyLootCounter.GetSpecialCrateCoinsLoot());
    }

    /// <summary>
    /// Expected are the numbers of platinum, golden and bronze coins. Even a sum of 3 still yields
    /// one bronze coin.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 0, 1, 4)]
    [InlineData(100, 3, 1, 2, 0)]
    [InlineData(65, 12, 0, 0, 11)]
    [InlineData(175, 3, 3, 1, 1)]
    [InlineData(3, 3, 0, 0, 1)]
    public void A_sum_is_split_into_enough_coins(int money, int wanted, int platinum, int golden, int bronze) =>
        Assert.Equal(new CoinPile(platinum, golden, bronze), CoinPile.Worth(money, wanted));
}
