/*
 * Launches one homing rocket with its sound and smoke whenever EnemyLauncher finds the 1.3 seconds
 * over.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>An enemy's rocket launcher.</summary>
public sealed class EnemyHomingRocketController(EnemyTankController etc)
    : EnemyLauncher(new(WeaponTypes.homingRocket) { ChaseDistance = 2.5f }, etc, shootInterval: 1.3f)
{
    protected override void Fire(Shooter enemy)
    {
        // The rocket starts at the hull's position, not at the barrel; the turret gives only its
        // heading.
        Prefabs.EnemyHomingRocketPrefab.Instantiate(enemy.Hull.Position).Get<HomingRocket>()
            .SetEnemysRocket(enemy.Turret.Rotation, BossWeapon);
        Battle.Sound.PlayHomingMissileShotSound();
        Battle.Effects.SpawnMissileLaunchSmokeParticles(enemy.Hull.Position, enemy.Turret.Rotation);
    }
}
