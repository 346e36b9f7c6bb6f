/*
 * Turns each accepted release into a launch or a detonation, depending on whether
 * Battle.Arsenal.ActiveGuidedRocket holds a rocket.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>One release launches the guided rocket, the next sets it off.</summary>
public sealed class GuidedMissilesController() : ReleaseWeapon(new(WeaponTypes.guidedRocket))
{
    public override bool ShowCursor() => Battle.Arsenal.ActiveGuidedRocket is null;

    protected override bool Fire(Shooter player)
    {
        if (Battle.Arsenal.ActiveGuidedRocket is { } inFlight)
        {
            inFlight.DestroyRocket();
            // Setting it off is free: false makes Update return 0, so no ammunition is used.
            return false;
        }

        // GuidedRocket.Explode hands this back through ResetGuidedRocket when the rocket blows up.
        Battle.Arsenal.ActiveGuidedRocket = Prefabs.guidedRocketPrefab.Instantiate(player.Hull.Position).Get<GuidedRocket>();
        player.Recoil();
        Battle.Sound.PlayHomingMissileShotSound();
        Battle.Effects.SpawnMissileLaunchSmokeParticles(player.Hull.Position, player.Turret.Rotation);
        Battle.Shake(CameraController.SHAKE_LIGHT);
        return true;
    }
}
