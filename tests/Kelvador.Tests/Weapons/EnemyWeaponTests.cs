/*
 * Tests enemy weapons from the player's side: the damage of single hits, homing rockets, beams
 * that end with their owner, and the golden tank's coins. A FiringRange places units by their
 * level character, with coordinates relative to the player in the middle. With LiveEnemies set the
 * units fight by themselves; without it the test turns the turret and pulls the trigger. EnemyAt
 * picks the enemy nearest to a cell, so it is asked while the unit in question is still there.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Weapons;

public sealed class EnemyWeaponTests
{
    /// <summary>Every tank, boss and turret that a level can hold, but for the golden tank and those drawn by lot.</summary>
    public static TheoryData<char> ArmedUnits =>
    [
        .. LevelCells.All
            .Where(cell => cell.Value.Kind is CellKind.Tank or CellKind.Boss or CellKind.Turret)
            .Where(cell => cell.Value.Weapon is not (WeaponTypes.gold or WeaponTypes.random))
            .Select(cell => cell.Key),
    ];

    [Theory]
    [MemberData(nameof(ArmedUnits))]
    public void Every_armed_unit_hurts_the_player_with_its_own_damage(char unit)
    {
        using var game = new FiringRange { Things = [(3, 0, unit)], LiveEnemies = true }.Open();
        var cell = LevelCells.Describe(unit);
        var weapon = EnemyAt(3, 0).weaponController.WeaponType;

        // Stops on the first frame with a loss, so that what is measured is one frame's worth of
        // hits.
        game.RunUntil(() => Player.HPPercentage < 1, 15);

        // Divides the loss by the damage of one shot, doubled for a boss, and by the player's
        // multiplier. A boss with a table damage of 10 that takes 20 times the multiplier
        // therefore counts as exactly 1 shot.
        var shot = EnemiesBalance.GetEnemyDamage(weapon) * (cell.Kind == CellKind.Boss ? 2 : 1);
        var shots = (Player.hitPointsMax - Player.hitPoints) / (shot * Player.GetPlayerDamageMultiplier());
        // A beam deals a sixtieth of its damage per frame. Shotgun and triple can land several
        // projectiles in the same frame, single bullets count exactly 1, and blasts may lose up to
        // about half with distance. The 1% on either side absorbs float rounding.
        var (least, most) = weapon switch
        {
            WeaponTypes.laser or WeaponTypes.shocker => (1f / 60, 1f / 60),
            WeaponTypes.shotgun => (1, 10),
            WeaponTypes.triple => (1, 3),
            WeaponTypes.machinegun or WeaponTypes.minigun or WeaponTypes.railgun => (1, 1),
            _ => (0.51f, 1),
        };
        Assert.InRange(shots, least * 0.99f, most * 1.01f);
    }

    [Fact]
    public void An_enemys_rocket_follows_a_sidestep_and_counts_as_dodged_only_when_it_burns_out()
    {
        using var game = new FiringRange { Things = [(5, 0, 'y')] }.Open();
        var launcher = EnemyAt(5, 0);
        // The range holds this enemy passive, so the test itself points the turret along negative
        // x, at the player.
        launcher.TankTurret.Rotation = 90;
        launcher.weaponController.Update(isShooting: true);
        game.HoldFor(0.3, Key.W);
        game.RunUntil(() => Player.HPPercentage < 1, 2);
        Assert.Equal(0, Stat(GameStatistics.Stat.EnemyRocketsDodged));

        game.Run(1.3);
        launcher.weaponController.Update(isShooting: true);
        var rocket = Scene.Find<HomingRocket>();
        var frames = 0;
        // Putting the rocket back before each step keeps it from hitting anything until it
        // expires. The integer division accepts 180 to 239 frames, a life of three to four
        // seconds.
        for (; rocket.Exists(); frames++)
        {
            rocket.Position = Cell(-4, -3);
            game.Step();
        }

        Assert.Equal((3, 1), (frames / 60, Stat(GameStatistics.Stat.EnemyRocketsDodged)));
    }

    [Fact]
    public void An_enemys_beam_goes_with_its_owner()
    {
        using var game = new FiringRange { Things = [(3, 0, 'z'), (-3, 0, 'T')], LiveEnemies = true }.Open();
        // Waits until both beams are on at once, so that each owner dies in the middle of firing.
        game.RunUntil(() => Scene.FindAll<ContinuousBeam>().Count(beam => beam.BeamEnabled) == 2, 15);

        EnemyAt(3, 0).ApplyDamage(float.MaxValue, default);
        EnemyAt(-3, 0).ApplyDamage(float.MaxValue, default);
        game.Step();

        Assert.All(Scene.FindAll<ContinuousBeam>(), beam => Assert.True(beam.Shooter.IsPlayer));
    }

    [Fact]
    public void The_golden_tank_leaks_no_coins_while_the_game_is_paused()
    {
        using var game = new FiringRange { Things = [(2, 0, 'F')], LiveEnemies = true }.Open();
        game.RunUntil(() => Level.enemiesTracker.AreMoneyBonusesPresent(), 10);
        Level.TogglePause();
        // The count is taken two frames into the pause, so that a coin already on its way is not
        // blamed on the thirty frames after it.
        game.Step(2);
        var coins = Level.enemiesTracker.AllBonuses.Count;

        game.Step(30);

        // The time scale is compared as well, to prove that the game really was paused while the
        // coins stayed the same.
        Assert.Equal((0f, coins), (Clock.Scale, Level.enemiesTracker.AllBonuses.Count));
    }
}
