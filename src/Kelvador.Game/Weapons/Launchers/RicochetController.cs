using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's gun for bouncing shells.</summary>
public sealed class RicochetController() : ReleaseWeapon(new(WeaponTypes.ricochet) { BouncesCursor = true })
{
    protected override bool Fire(Shooter player)
    {
        Fight.Sound.PlayRicochetShotSound();
        player.Recoil();
        Prefabs.RicochetBulletPrefab.Instantiate(player.GetBarrelPoint()).Get<RicochetBullet>()
            .Initialize(player.Turret, isPlayerCannon: true, bossCannonball: false);
        Fight.Shake(CameraController.SHAKE_MEDIUM);
        return true;
    }
}
