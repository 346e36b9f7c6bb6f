/*
 * Fires one RailgunBeam, which strikes at once, whenever EnemyLauncher finds the 0.8 seconds over.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>An enemy's railgun.</summary>
public sealed class EnemyRailgunController(EnemyTankController etc) : EnemyLauncher(new(WeaponTypes.railgun), etc, shootInterval: 0.8f)
{
    protected override void Fire(Shooter enemy)
    {
        Battle.Sound.PlayRailgunShotSound();
        // The beam gets the enemy itself and works out the barrel and the damage from it.
        Prefabs.railgunBeamPrefab.Instantiate().Get<RailgunBeam>().InitializeBeam(enemy.Enemy, isPlayerBeam: false, BossWeapon);
        PuffAt(enemy.GetBarrelPoint());
    }
}
