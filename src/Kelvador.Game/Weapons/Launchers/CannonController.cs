/*
 * Fires one unscattered shell each time HeldLauncher finds the trigger held, the windup done, the
 * aim close enough and the cooldown over.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's cannon. It holds its fire until the turret is dead on.</summary>
public sealed class CannonController() : HeldLauncher(WeaponTypes.cannon, shootInterval: 0.8f)
{
    private const float AimTolerance = 3;

    /// <summary>
    /// Checked before the cooldown is restarted, so waiting for the turret costs no reload time. An
    /// error of exactly 3 still holds fire.
    /// </summary>
    protected override bool IsAimed => Battle.AimError < AimTolerance;

    protected override void Fire(Shooter player)
    {
        var muzzle = player.GetBarrelPoint();
        Battle.Sound.PlaySleeveFallSound();
        Battle.Effects.SpawnProjectileSleevesEffect(player.Turret, EffectsSpawner.SleeveType.Cannon);
        Prefabs.cannonBulletPrefab.Instantiate(muzzle).Get<CannonBullet>()
            .Initialize(angleFix: 0, forceFix: 0, player.Turret, isPlayerCannon: true, bossCannonball: false);
        Battle.Sound.PlayCannonShotSound();
        Battle.Shake(CameraController.SHAKE_VERYLIGHT);
        Battle.Effects.SpawnMissileLaunchSmokeParticles(muzzle, player.Turret.Rotation + 180);
    }
}
