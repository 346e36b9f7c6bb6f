/*
 * Launches TripleBullet.Streams bullets in one Fire call, all from the same muzzle point and under
 * one cooldown, and leaves a puff of smoke when the player's burst ends.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>Three streams of bullets at the minigun's rate.</summary>
public sealed class TripleController(EnemyTankController? etc)
    : RapidFireGun(new(WeaponTypes.triple), etc, Interval, EffectsSpawner.SleeveType.Blaster)
{
    private const float Interval = 0.05f;
    private const float Spread = 5;

    protected override float PlayersDamage => WeaponStrength.AtLevelOf(WeaponType, PlayerBalance.TripleDamageValues);

    protected override void Fire(Vector2 muzzle, float damage)
    {
        ShowPlayersFlare(muzzle, ShotColors.Energy);
        Battle.Sound.PlayMinigunShotSound();
        // The damage isn't divided among the streams; each bullet carries all of it.
        for (var bullet = 0; bullet < TripleBullet.Streams; bullet++)
            Battle.Level.gameObjectPools.InitializeTripleBullet(muzzle, Spread, UsualForceJitter, Shooter.Enemy, damage);
    }

    protected override void Release()
    {
        base.Release();
        // Update calls Release for enemies too, and they leave no smoke.
        if (Shooter.IsPlayer)
            Battle.Effects.SpawnSmoke(Shooter.GetBarrelPoint(), 1, 0);
    }
}
