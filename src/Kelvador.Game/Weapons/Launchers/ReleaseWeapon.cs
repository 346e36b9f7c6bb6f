using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A weapon that is aimed while the trigger is held and acts once when it is let go.</summary>
public abstract class ReleaseWeapon(WeaponTraits traits) : Weapon(traits)
{
    private bool lastShootingState;

    private static bool IsChoosingWeapon => Battle.Touches.WeaponsMenuActive || Battle.Level.weaponSwitchController.IsOpen;

    public sealed override float Update(bool isShooting)
    {
        var isHeld = Battle.Touches.ShootTouchController.TouchHolding;
        var wasReleased = lastShootingState && !isHeld;
        lastShootingState = isHeld;
        return wasReleased && Battle.MayPlayerShoot && !IsChoosingWeapon && Fire(Shooter.Player) ? 1 : 0;
    }

    /// <summary>For when it is put away: it must not take a trigger held now for a release when it comes back.</summary>
    public void ForgetTrigger() => lastShootingState = false;

    /// <summary>Acts on a release, and tells whether that used ammunition.</summary>
    protected abstract bool Fire(Shooter player);
}
