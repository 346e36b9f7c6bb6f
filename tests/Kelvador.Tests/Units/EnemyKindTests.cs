/*
 * Checks how weapon, type, boss flag and level shape an enemy: that armed kinds can hit, how the
 * suicide and gold tanks behave, what a random unit may carry and the numbers in EnemyParameters.
 * The combat tests spawn a unit near the player, make it stare and run the game until the effect
 * shows; the last one builds the parameters directly in a sandbox.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Units.EnemyTankController;
using static Kelvador.Game.Weapons.WeaponTypes;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class EnemyKindTests
{
    /// <summary>
    /// The suicide and gold kinds are missing because they do their work without shots and have
    /// tests of their own below.
    /// </summary>
    public static TheoryData<WeaponTypes> Armed =>
        [machinegun, shotgun, minigun, cannon, homingRocket, laser, railgun, ricochet, triple, shocker];

    [Theory]
    [MemberData(nameof(Armed))]
    public void Every_armed_kind_hurts_the_player_as_a_tank_a_boss_and_a_turret(WeaponTypes weapon)
    {
        using var game = Start(Field(11, 7), options: new() { Progress = Players.FullyUpgraded });
        game.Draws = false;
        (EnemyTypes, bool)[] forms = [(EnemyTypes.tank, false), (EnemyTypes.tank, true), (EnemyTypes.turret, false)];
        foreach (var (type, isBoss) in forms)
        {
            // Read anew for each form, because the damage from earlier forms stays on the player.
            var before = Player.hitPoints;
            var enemy = Spawn(Beside(3, 0), weapon, type, isBoss);
            game.Stare(enemy);
            game.RunUntil(() => Player.hitPoints < before, 4, $"a hit by the {type}");
            Assert.Equal(isBoss, enemy.weaponController.BossWeapon);

            // Until the last of its shots has landed.
            enemy.Kill();
            game.Run(3);
        }
    }

    [Fact]
    public void A_suicide_tank_rams_the_player_and_counts_once_even_if_its_blast_sets_off_barrels()
    {
        using var game = Start(["66...", "4....", "66..."], options: new() { Progress = Players.FullyUpgraded });
        var tank = Spawn(Cell(4, 1), suicide);
        game.Stare(tank);
        game.RunUntil(() => !tank.Exists(), 3);
        // The tank is already gone here. Both calls repeat its end on purpose, and the statistic
        // must still read 1.
        tank.ProcessPlayerCollision();
        tank.Kill();
        game.Run(2);

        Assert.True(Player.HPPercentage < 0.95f);
        Assert.Equal(1, game.Progress.GameStatistics.GetStat(Stat.TanksDestroyed));
        Assert.Equal(0, game.Progress.Money);
    }

    [Fact]
    public void The_golden_tank_runs_away_dripping_coins_and_leaves_none_when_it_dies()
    {
        using var game = Start(Field(15, 5), level: 20);
        var tank = Spawn(Beside(2.5f, 0), gold);
        game.Stare(tank);
        game.Run(1);
        // It started 2.5 away, so more than 3.5 after a second shows flight. The money comes from
        // coins dropped on the way, and full health shows that it did no harm.
        Assert.True(Vector2.Distance(tank.HullPosition, Player.HullPosition) > 3.5f);
        Assert.True(game.Progress.Money > 0);
        Assert.Equal(1, Player.HPPercentage);

        // Counted before the kill, since coins from the flight may still be lying about.
        var coins = Level.enemiesTracker.AllBonuses.Count;
        tank.Kill();
        Assert.Equal(coins, Level.enemiesTracker.AllBonuses.Count);
    }

    [Fact]
    public void A_random_unit_draws_from_nine_weapons_and_a_turret_from_seven()
    {
        using var game = Start(Field(3, 3));
        // Listed in enum order, because Draw sorts its result. Ricochet, triple and shocker must
        // not turn up for either type.
        WeaponTypes[] guns = [machinegun, shotgun, minigun, cannon, homingRocket, laser, railgun];

        Assert.Equal(guns, Draw(EnemyTypes.turret));
        Assert.Equal([.. guns, suicide, gold], Draw(EnemyTypes.tank));

        static IEnumerable<WeaponTypes> Draw(EnemyTypes type) =>
            Enumerable.Range(0, 100).Select(_ => Spawn(Beside(50, 0), random, type).weaponController.WeaponType).Distinct().Order();
    }

    /// <summary>
    /// The coins tie in with the loot table: 6 and 95 are the enemy loot of regular levels 1 and
    /// 61, the boss turret gives three times 6, and gold gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, EnemyTypes.tank, machinegun, false, 10, 5, 16, 6)]
    [InlineData(1, EnemyTypes.turret, shotgun, true, 300, 5, 16, 18)]
    [InlineData(21, EnemyTypes.tank, gold, true, 80, 6, 24, 0)]
    [InlineData(61, EnemyTypes.tank, suicide, false, 40, 6, 45, 95)]
    public void A_units_strength_follows_its_kind_and_the_level(
        int level, EnemyTypes type, WeaponTypes weapon, bool isBoss, float hitPoints, float sight, float force, int coins)
    {
        using var game = Driver.StartSandbox();
        // Must be set before the constructor runs, which takes the level from here and not from an
        // argument.
        GlobalCommons.Instance.ActualSelectedLevel = level;

        var unit = new EnemyParameters(type, weapon, isBoss);

        Assert.Equal((hitPoints, sight, force, coins), (unit.hitPointsMax, unit.sightDistance, unit.moveForceHurry, unit.moneyToDispense));
    }
}
