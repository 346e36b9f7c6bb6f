namespace Kelvador.Game.Weapons;

/// <summary>A weapon as its tank sees it, be that the player's or an enemy's.</summary>
public interface WeaponController
{
    WeaponTypes WeaponType { get; }

    /// <summary>How close a chasing enemy comes to the player.</summary>
    float MinimumPlayerDistanceWhileChasing { get; }

    /// <summary>Whether an enemy gives up the chase as soon as it loses sight of the player.</summary>
    bool InstantlyForgetPlayerOnSightLoss { get; }

    /// <summary>Whether it deals a boss's damage. Weapons without a boss form stay false.</summary>
    bool BossWeapon { get; set; }

    /// <summary>How many degrees an enemy's turret may be off the player and still fire.</summary>
    float ShootAngleTreshhold { get; }

    /// <summary>Takes one step and returns the ammunition used: shots, or seconds of a beam.</summary>
    float Update(bool isShooting);

    /// <summary>Whether each shot kicks the aiming pointers.</summary>
    bool BouncesCursor();

    bool ShowCursor();

    /// <summary>Whether the arsenal may fall back on it when a better weapon runs dry.</summary>
    bool EligibleForDownwardsNoAmmoSelect();

    bool IsLoud();

    float GetAutoaimTurretRotationSpeedMod();
}
