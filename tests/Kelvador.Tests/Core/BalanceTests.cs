/*
 * Pins the numbers of the game's balance: what upgrades cost, what their top levels give, how the
 * world hardens and how long a prize takes. PlayerBalance is read as plain tables, while
 * GlobalBalance and EnemiesBalance take the level and the prize times from the shared Hub and
 * Progress. A test therefore sets those first and asks afterwards.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Tests.Core;

public sealed class BalanceTests : HubRun
{
    [Fact]
    public void The_price_tables_come_out_as_planned()
    {
        int[][] weapons =
        [
            [0, 40, 90, 200, 550, 900],
            [1700, 600, 650, 750, 800, 900],
            [7900, 2300, 2500, 2700, 3100, 3500],
            [17500, 5200, 5500, 5800, 6400, 7000],
            [26500, 7600, 8100, 8700, 9900, 11100],
            [40000, 11700, 12200, 13400, 14600, 15500],
            [86500, 27000, 27500, 29500, 31000, 33500],
            [199500, 60000, 62000, 66000, 70000, 73000],
            [349000, 113500, 119500, 125000, 130500, 136500],
            [99500, 32500, 34000, 35500, 37000, 39000],
            [99500, 32500, 34000, 35500, 37000, 39000],
            [99500, 32500, 34000, 35500, 37000, 39000],
            [466500, 155500, 166500, 178000, 189500, 201000],
            [583000, 194000, 205500, 217000, 228500, 239500],
            [700000, 233000, 244500, 256000, 267500, 278500],
        ];

        Assert.Equal(weapons, PlayerBalance.WeaponsUpgradesCost);
        Assert.Equal([90, 250, 500, 1300, 2600, 5200, 10400, 13000, 15500, 20500], PlayerBalance.speedUpgradeCost);
        Assert.Equal(
            [950, 1900, 3900, 7800, 15500, 31000, 62000, 124500, 249500, 374500, 499500, 624000, 749000, 874000, 999000],
            PlayerBalance.armorUpgradeCost);
        // Prices round down by a step that grows with the price: 99 becomes 90, 999 the next lower
        // multiple of 50, 14999 a full hundred, and 15499 a multiple of 500.
        int[] unrounded = [99, 100, 999, 14999, 15000, 15499];
        Assert.Equal([90, 100, 950, 14900, 15000, 15000], unrounded.Select(PlayerBalance.GetRoundedPrice));
    }

    [Fact]
    public void Every_table_reaches_the_top_level_that_can_be_bought()
    {
        // Levels index the value tables from 0, so the speed and armor tables need one entry more
        // than there are prices: ten speed prices lead to index 10.
        Progress.MaximizeProgressValues();

        Assert.Equal(7.7777767f, PlayerBalance.speedUpgradeValues[Progress.TankSpeedLevel]);
        Assert.Equal(3460, PlayerBalance.armorUpgradeValues[Progress.TankArmorLevel]);
        Assert.Equal(3.795f, PlayerBalance.MinigunDamageValues[Progress.WeaponsLevels[(int)WeaponTypes.minigun]], 0.0001f);
        Assert.Equal(170.5f, PlayerBalance.LaserDamageValues[Progress.WeaponsLevels[(int)WeaponTypes.laser]], 0.0001f);
        Assert.Equal(
            [int.MaxValue, 35, 200, 13, 38, 13, 10, 13, 13, 13, 13, 13, 13, 200, 13],
            PlayerBalance.AmmoMax.Select((ammo, weapon) => ammo[Progress.WeaponsLevels[weapon]]));
    }

    /// <summary>
    /// The rows fit simple rules: walls have level + 9, barrels level + 6 up to 21, a machinegun
    /// deals a tenth of the wall's value, a cannon 15 + level / 2 but at least 18, a railgun 2.5
    /// times the level but at least 100. Level 120 gives what these rules give for 75.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 10, 6, 1, 18, 100)]
    [InlineData(15, 21, 24, 6, 2.4f, 22.5f, 100)]
    [InlineData(18, 21, 27, 8, 2.7f, 24, 100)]
    [InlineData(74, 21, 83, 16, 8.3f, 52, 185)]
    [InlineData(120, 21, 84, 20, 8.4f, 52.5f, 187.5f)]
    public void The_world_hardens_up_to_the_last_level(
        int level, float barrel, float wall, float boss, float gun, float cannon, float railgun)
    {
        Hub.ActualSelectedLevel = level;

        Assert.Equal((barrel, wall, boss), (GlobalBalance.GetExplBarrelHP(), GlobalBalance.GetWallHP(), EnemiesBalance.BossHPCoeff));
        Assert.Equal(gun, EnemiesBalance.GetEnemyDamage(WeaponTypes.machinegun), 0.0001f);
        Assert.Equal(cannon, EnemiesBalance.GetEnemyDamage(WeaponTypes.cannon));
        Assert.Equal(railgun, EnemiesBalance.GetEnemyDamage(WeaponTypes.railgun));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1800)]
    [InlineData(9, 18000)]
    public void The_prize_wait_grows_with_the_prize_level(int prizeLevel, int seconds)
    {
        Progress.PrizeLevel = prizeLevel;
        Now = Now.AddSeconds(10);
        Progress.LastTimeGotPrize = Now.AddSeconds(-10);

        // Ten seconds have passed since the prize, so the row with no wait expects -10: the time
        // left is not cut off at zero.
        Assert.Equal(TimeSpan.FromSeconds(seconds - 10), GlobalBalance.GetTimeLeftForPrize(true));
    }

    [Fact]
    public void After_the_clock_is_set_back_the_prize_waits_two_intervals_and_counts_down()
    {
        Progress.PrizeLevel = 2;
        Now = Now.AddYears(-1);
        Assert.Equal(TimeSpan.FromHours(2), GlobalBalance.GetTimeLeftForPrize(true));

        Now = Now.AddMinutes(10);
        // A mere cap would still say two hours here. The 110 minutes show that the first query
        // fixed a starting point from which the wait runs down.
        Assert.Equal(TimeSpan.FromMinutes(110), GlobalBalance.GetTimeLeftForPrize(true));
    }
}
