using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>One release launches the guided rocket, the next sets it off.</summary>
public sealed class GuidedMissilesController() : ReleaseWeapon(new(WeaponTypes.guidedRocket))
{
    public override bool ShowCursor() => Fight.Arsenal.ActiveGuidedRocket is null;

    protected override bool Fire(Shooter player)
    {
        if (Fight.Arsenal.ActiveGuidedRocket is { } inFlight)
        {
            inFlight.DestroyRocket();
            return false;
        }

        Fight.Arsenal.ActiveGuidedRocket = Prefabs.guidedRocketPrefab.Instantiate(player.Hull.Position).Get<GuidedRocket>();
        player.Recoil();
        Fight.Sound.PlayHomingMissileShotSound();
        Fight.Effects.SpawnMissileLaunchSmokeParticles(player.Hull.Position, player.Turret.Rotation);
        Fight.Shake(CameraController.SHAKE_LIGHT);
        return true;
    }
}
