/*
 * Fires one cannon bullet with its sleeve, sounds and smoke whenever EnemyLauncher finds the 0.8
 * seconds over.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>An enemy's cannon, less exact than the player's.</summary>
public sealed class EnemyCannonController(EnemyTankController etc)
    : EnemyLauncher(new(WeaponTypes.cannon) { ChaseDistance = 2.5f }, etc, shootInterval: 0.8f)
{
    protected override void Fire(Shooter enemy)
    {
        var muzzle = enemy.GetBarrelPoint();
        Battle.Sound.PlaySleeveFallSound();
        Battle.Effects.SpawnProjectileSleevesEffect(enemy.Turret, EffectsSpawner.SleeveType.Cannon);
        Battle.Sound.PlayCannonShotSound();
        // The boss flag is read at each shot, so a change to it counts from the next bullet.
        Prefabs.cannonBulletPrefab.Instantiate(muzzle).Get<CannonBullet>()
            .Initialize(angleFix: 10, forceFix: 0.04f, enemy.Turret, isPlayerCannon: false, BossWeapon);
        PuffAt(muzzle);
    }
}
