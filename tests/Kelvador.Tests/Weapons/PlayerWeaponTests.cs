/*
 * Measures the player's arsenal by pressing keys on a FiringRange: hits and damage, rate of fire,
 * ammo use, and which weapon follows an empty one. Results are read from the statistics, the ammo
 * share and the hit points a dummy has lost. Guns and beams fire while a key is held, launchers
 * wind up first, and release weapons fire when the key is let go, so the tests differ mainly in
 * how long they hold and when they release.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics.Stat;
using static Kelvador.Game.Weapons.WeaponTypes;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Weapons;

public sealed class PlayerWeaponTests
{
    /// <summary>
    /// The hits are those of 2 s, or 120 frames. A beam hits once per frame for 113.3 / 60, about
    /// 226.6 in all; the minigun at 0.05 s per shot lands 40, and triple lands three times as many.
    /// </summary>
    [Theory]
    [InlineData(machinegun, 18, 1f)]
    [InlineData(shotgun, 40, 1.5f)]
    [InlineData(minigun, 40, 2.53f)]
    [InlineData(triple, 120, 2.53f)]
    [InlineData(laser, 120, 113.3f / 60)]
    [InlineData(shocker, 120, 113.3f / 60)]
    public void Two_seconds_of_a_gun_or_beam_land_their_hits(WeaponTypes weapon, int hits, float damageEach)
    {
        using var game = new FiringRange { Weapon = weapon, Things = [(2, 0, Dummy)] }.Open();
        var target = EnemyAt(2, 0);
        // Anchored, the target is not pushed out of the line of fire by the hits.
        target.TankBase.Get<Body>().IsAnchored = true;
        game.Run(0.3);
        // Turned to face the target beforehand, so that none of the two seconds is spent on
        // swinging the turret.
        Player.TankTurret.Rotation = -90;

        game.HoldFor(2, Key.L);
        // Leaves shots still in flight time to land before they are counted.
        game.Run(0.6);

        Assert.Equal((hits, 0), (Stat(TimesHit), Stat(TimesMissed)));
        Assert.Equal(hits * damageEach, DamageOf(target), tolerance: 0.05);
    }

    [Theory]
    [InlineData(cannon, 3, 45.08f)]
    [InlineData(homingRocket, 6, 23f)]
    public void A_held_launcher_winds_up_and_then_keeps_its_rate(WeaponTypes weapon, int shots, float blast)
    {
        using var game = new FiringRange { Weapon = weapon, Things = [(3, 0, Dummy)] }.Open();
        var target = EnemyAt(3, 0);
        target.TankBase.Get<Body>().IsAnchored = true;

        // A press of 0.15 s is shorter than the wind-up, so the ammo must still be full after it.
        game.HoldFor(0.15, Key.L);
        game.Run(0.5);
        Assert.Equal(1, Arsenal.GetAmmoPercentageForWeapon());

        // The first shot comes after 0.2 s. At 0.8 s apart the cannon fires at 0.2, 1.0 and 1.8,
        // which makes 3; at a third of a second the homing rocket gets 6 away by 1.87.
        game.HoldFor(2, Key.L);
        game.Run(1);
        Assert.Equal(shots, Stat(TimesHit));
        Assert.InRange(DamageOf(target) / shots, blast * 0.5f, blast + 0.01f);
    }

    [Theory]
    [InlineData(railgun)]
    [InlineData(ricochet)]
    [InlineData(guidedRocket)]
    public void A_release_weapon_fires_once_when_let_go(WeaponTypes weapon)
    {
        using var game = new FiringRange { Weapon = weapon, Things = [(3, 0, Dummy)] }.Open();
        var target = EnemyAt(3, 0);
        game.Hold(Key.L);
        game.Run(1);
        Assert.Equal(1, Arsenal.GetAmmoPercentageForWeapon());

        game.Release(Key.L);
        game.RunUntil(() => DamageOf(target) > 0, 1);

        Assert.InRange(DamageOf(target), 155 * 0.5f, 155.01f);
        // One round of the last entry in the ammo table is gone, so the second of holding before
        // the release cost nothing.
        Assert.Equal(1 - 1f / PlayerBalance.AmmoMax[(int)weapon][^1], Arsenal.GetAmmoPercentageForWeapon(), tolerance: 1e-5);
    }

    /// <summary>
    /// For the guns the time is rounds times interval, so the shotgun lasts 38 * 0.5 = 19 s.
    /// Launchers take 0.2 s to the first shot and then one interval for each further one: 0.2 + 14
    /// * 0.8 = 11.4 s for the cannon.
    /// </summary>
    [Theory]
    [InlineData(shotgun, 38 * 0.5, machinegun)]
    [InlineData(minigun, 219 * 0.05, shotgun)]
    [InlineData(cannon, 0.2 + 14 * 0.8, minigun)]
    [InlineData(homingRocket, 0.2 + 43 / 3.0, cannon)]
    [InlineData(laser, 15, homingRocket)]
    public void A_held_weapon_runs_dry_on_time_and_gives_way_to_the_next_below(WeaponTypes weapon, double seconds, WeaponTypes next)
    {
        using var game = new FiringRange { Weapon = weapon }.Open();
        game.Hold(Key.L);

        var frames = game.RunUntil(() => Arsenal.SelectedWeapon != weapon, 30);

        Assert.Equal(seconds, frames / 60.0, tolerance: 0.25);
        Assert.Equal((next, 0f), (Arsenal.SelectedWeapon, Arsenal.GetAmmoPercentageForWeapon(weapon)));
    }

    /// <summary>
    /// A guided rocket takes two releases, one to launch it and one to set it off, so 12 rockets
    /// last for 24.
    /// </summary>
    [Theory]
    [InlineData(mines, 15, homingRocket)]
    [InlineData(guidedRocket, 2 * 12, homingRocket)]
    [InlineData(railgun, 15, laser)]
    [InlineData(ricochet, 15, railgun)]
    public void A_release_weapon_runs_dry_after_its_releases(WeaponTypes weapon, int releases, WeaponTypes next)
    {
        using var game = new FiringRange { Weapon = weapon }.Open();
        for (var release = 0; release < releases; release++)
        {
            Assert.Equal(weapon, Arsenal.SelectedWeapon);
            // Moves the tank half a cell along each time, since a mine is refused too close to
            // another and would then use no ammo.
            Player.TankBase.Position = Cell(release / 2f - 7, 0);
            game.AimAndRelease(Key.I);
            game.Step(2);
        }

        Assert.Equal(next, Arsenal.SelectedWeapon);
    }

    [Fact]
    public void A_pickup_adds_a_third_and_drops_the_fraction_of_a_second()
    {
        using var game = new FiringRange { Weapon = laser }.Open();
        // Half of the laser's 15 s is burnt, leaving 7.5. A third adds 5, and without the fraction
        // that is 12 of 15. The second pickup would reach 17 and is capped at 15.
        game.HoldFor(7.5, Key.L);

        Arsenal.CollectAmmoBonus(laser);
        Assert.Equal(12f / 15, Arsenal.GetAmmoPercentageForWeapon());
        Arsenal.CollectAmmoBonus(laser);
        Assert.Equal(1, Arsenal.GetAmmoPercentageForWeapon());
    }

    [Fact]
    public void A_weapon_that_is_not_owned_never_starts_selected()
    {
        // Level 0 means not owned. The range still asks for the laser, and the selection has to
        // fall back to the machine gun.
        var options = new RunOptions { Progress = record => record.WeaponsLevels[(int)laser] = 0 };
        using var game = new FiringRange { Weapon = laser, Options = options }.Open();

        Assert.Equal(machinegun, Arsenal.SelectedWeapon);
    }

    [Fact]
    public void Without_auto_aim_a_gun_winds_up_before_it_fires()
    {
        var options = new RunOptions { Progress = record => record.AutoAimEnabled = false };
        using var game = new FiringRange { Weapon = minigun, Options = options }.Open();

        game.HoldFor(0.18, Key.L);
        Assert.Equal(1, Arsenal.GetAmmoPercentageForWeapon());
        game.HoldFor(0.1, Key.L);
        Assert.True(Arsenal.GetAmmoPercentageForWeapon() < 1);
    }
}
