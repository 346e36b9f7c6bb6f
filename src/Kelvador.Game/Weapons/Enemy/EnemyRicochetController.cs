using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>An enemy's gun for bouncing shells. It needs less aim than the others.</summary>
public sealed class EnemyRicochetController(EnemyTankController etc)
    : EnemyLauncher(new(WeaponTypes.ricochet) { ShootAngle = 30 }, etc, shootInterval: 0.8f)
{
    protected override void Fire(Shooter enemy)
    {
        var muzzle = enemy.GetBarrelPoint();
        Prefabs.RicochetBulletPrefab.Instantiate(muzzle).Get<RicochetBullet>().Initialize(enemy.Turret, isPlayerCannon: false, BossWeapon);
        PuffAt(muzzle);
    }
}
