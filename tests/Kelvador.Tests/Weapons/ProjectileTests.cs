/*
 * Follows single projectiles and beams across a FiringRange with walls and dummies at chosen
 * cells. Each test fires by key press, lets frames pass until the projectile is gone or time is
 * up, and then reads the damage of each dummy or where the projectile ended. Cell coordinates are
 * relative to the player's start in the middle, and a turret rotation of -90 points along positive
 * x.
 */
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics.Stat;
using static Kelvador.Game.Weapons.WeaponTypes;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Weapons;

public sealed class ProjectileTests
{
    private const char Wall = LevelCells.SolidWall;

    [Fact]
    public void The_railgun_weakens_at_each_enemy_and_stops_at_a_wall()
    {
        (int, int, char)[] row = [(2, 0, Dummy), (3, 0, Dummy), (5, 0, Dummy), (6, 0, Wall), (7, 0, Dummy)];
        using var game = new FiringRange { Weapon = railgun, Things = row }.Open();

        game.AimAndRelease(Key.L);

        // Each enemy passed leaves 60% of the force: 155, then 93, then 55.8, rounded to 56. The
        // dummy at 7 stands behind the wall at 6 and gets nothing.
        Assert.Equal([155, 93, 56, 0], ((int[])[2, 3, 5, 7]).Select(x => MathF.Round(DamageOf(EnemyAt(x, 0)))));
        // The whole shot counts as one hit, however many enemies it goes through; their number
        // goes into a statistic of its own.
        Assert.Equal((1, 3), (Stat(TimesHit), Stat(RailgunSimultaneousHits)));
    }

    [Fact]
    public void The_shocker_chains_to_four_enemies_in_clear_sight()
    {
        (int X, int Y)[] places = [(2, 0), (2, 2), (0, 3), (-2, 3), (-5, 3), (2, -2)];
        (int, int, char)[] things = [(2, -1, Wall), .. places.Select(at => (at.X, at.Y, Dummy))];
        using var game = new FiringRange { Weapon = shocker, Things = things }.Open();
        Player.TankTurret.Rotation = -90;

        game.HoldFor(0.5, Key.L);

        // Half a second at 113.3 per second is about 57, undiminished along the chain. The dummy
        // at (-5, 3) would be the fifth, and the one at (2, -2) is hidden from (2, 0) by the wall
        // between them.
        Assert.Equal([57, 57, 57, 57, 0, 0], places.Select(at => MathF.Round(DamageOf(EnemyAt(at.X, at.Y)))));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(3, -2)]
    [InlineData(2, 1)]
    [InlineData(7, 2)]
    public void A_homing_rocket_curves_into_an_enemy_off_its_line(int x, int y)
    {
        using var game = new FiringRange { Weapon = homingRocket, Things = [(x, y, Dummy)] }.Open();
        Player.TankTurret.Rotation = -90;

        // Long enough for the wind-up of 0.2 s but too short for a second rocket, so a hit is the
        // work of the only one.
        game.HoldFor(0.3, Key.L);
        game.RunUntil(() => Level.enemiesTracker.AllHomingRockets.Count == 0, 1.5);

        Assert.True(DamageOf(EnemyAt(x, y)) > 0);
    }

    [Fact]
    public void The_guided_rocket_is_steered_round_a_wall_and_set_off_while_the_tank_stands()
    {
        // The rocket leaves to the right, passes the end of the wall, turns up at x = 2 and then
        // left above the wall towards the dummy. W and A steer it while it flies, which is why the
        // tank must not have moved.
        using var game = new FiringRange { Weapon = guidedRocket, Things = [(0, 2, Wall), (1, 2, Wall), (0, 4, Dummy)] }.Open();
        var target = EnemyAt(0, 4);
        game.AimAndRelease(Key.L);
        var rocket = Arsenal.ActiveGuidedRocket!;

        game.RunUntil(() => rocket.Position.X > Cell(2, 0).X);
        game.Tap(Key.W);
        game.RunUntil(() => rocket.Position.Y > Cell(0, 3.1f).Y);
        // U is held on the approach because letting go of a fire key is what sets the rocket off.
        game.Hold(Key.A, Key.U);
        game.RunUntil(() => Vector2.Distance(rocket.Position, target.HullPosition) < 0.95f, 2);
        // Still in flight this close to the target, so the damage below comes from the release and
        // not from a collision.
        Assert.True(rocket.Exists());
        Assert.Equal(0, Vector2.Distance(Player.HullPosition, Cell(0, 0)), tolerance: 0.01);

        game.Release(Key.U);
        game.Step();
        Assert.Null(Arsenal.ActiveGuidedRocket);
        Assert.Equal(1, Stat(TimesHitEnemyWithGuidedMissile));
        Assert.True(DamageOf(target) > 0);
    }

    [Fact]
    public void A_mine_spares_the_player_refuses_a_neighbour_and_blows_up_under_an_enemy()
    {
        using var game = new FiringRange { Weapon = mines, Things = [(3, 0, Dummy)] }.Open();
        var target = EnemyAt(3, 0);
        game.AimAndRelease(Key.L);
        // Fired from the same spot, this mine is refused and costs no ammo: one mine lies there
        // and 14 of 15 are left.
        game.AimAndRelease(Key.L);
        game.HoldFor(0.6, Key.A);
        Assert.Single(MinesController.AllMines);
        Assert.Equal(14f / 15, Arsenal.GetAmmoPercentageForWeapon());

        // Puts the dummy on top of the mine, which the player has crossed and left unharmed by
        // then.
        target.TankBase.Position = Cell(0, 0);
        game.RunUntil(() => MinesController.AllMines.Count == 0, 0.25);

        Assert.Equal(103, DamageOf(target), tolerance: 0.01);
        Assert.Equal((1, 1f), (Stat(TimesHitEnemyWithMine), Player.HPPercentage));
    }

    /// <summary>
    /// Wall cells meet at half a cell, so 0.5 sends the shell exactly at a seam and 0.46 just
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(0.46f)]
    public void A_ricochet_shell_bounces_straight_back_even_off_a_seam(float offset)
    {
        using var game = new FiringRange { Weapon = ricochet }.Open();
        Player.TankBase.Position = Cell(offset, 0);
        game.AimAndRelease(Key.I);
        var shell = Scene.Find<RicochetBullet>();

        game.RunUntil(() => !shell.Exists(), 3);

        // The shell goes up, comes back past the tank and ends near the bottom wall. An unchanged
        // x shows that the bounce did not deflect it.
        Assert.Equal(0, Vector2.Distance(shell.Position, Cell(offset, 0.6f - FiringRange.HalfHeight)), tolerance: 0.3);
    }

    [Theory]
    [InlineData(minigun)]
    [InlineData(shotgun)]
    [InlineData(cannon)]
    [InlineData(ricochet)]
    [InlineData(railgun)]
    [InlineData(laser)]
    public void A_muzzle_inside_a_wall_does_not_shoot_through_it(WeaponTypes weapon)
    {
        (int, int, char)[] things = [(1, -1, Wall), (1, 0, Wall), (1, 1, Wall), (2, 0, Dummy)];
        using var game = new FiringRange { Weapon = weapon, Things = things }.Open();

        // Driving right while firing presses the muzzle into the wall. Letting go at the end also
        // fires the release weapons.
        game.HoldFor(1, Key.D, Key.L);
        game.Run(1);

        // Proves that a shot was fired at all; without this an unharmed dummy would say nothing.
        Assert.True(Arsenal.GetAmmoPercentageForWeapon() < 1);
        Assert.Equal(0, DamageOf(EnemyAt(2, 0)));
    }
}
