/*
 * Launches one RicochetBullet from the barrel per accepted release; the shell looks up its own
 * bounces and damage by weapon level.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's gun for bouncing shells.</summary>
public sealed class RicochetController() : ReleaseWeapon(new(WeaponTypes.ricochet) { BouncesCursor = true })
{
    protected override bool Fire(Shooter player)
    {
        Battle.Sound.PlayRicochetShotSound();
        player.Recoil();
        Prefabs.RicochetBulletPrefab.Instantiate(player.GetBarrelPoint()).Get<RicochetBullet>()
            .Initialize(player.Turret, isPlayerCannon: true, bossCannonball: false);
        Battle.Shake(CameraController.SHAKE_MEDIUM);
        // A shell still in flight makes no difference: each accepted release uses ammunition.
        return true;
    }
}
