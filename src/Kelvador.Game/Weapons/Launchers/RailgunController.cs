/*
 * Fires one beam for each release that ReleaseWeapon accepts, passing on only that the player shot
 * it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's railgun.</summary>
public sealed class RailgunController() : ReleaseWeapon(new(WeaponTypes.railgun) { BouncesCursor = true, IsFallback = true })
{
    protected override bool Fire(Shooter player)
    {
        Battle.Sound.PlayRailgunShotSound();
        player.Recoil();
        Prefabs.railgunBeamPrefab.Instantiate().Get<RailgunBeam>().InitializeBeam(null, isPlayerBeam: true, bossBeam: false);
        Battle.Effects.CreateShotFlareEffect(player.GetBarrelPoint(), player.Turret.Rotation, ShotColors.Energy);
        Battle.Shake(CameraController.SHAKE_MEDIUM);
        // There is no cooldown here, and the shot is spent whether or not the beam hits anything.
        return true;
    }
}
