/*
 * Holds the constants that Weapon hands out unchanged, except HasBossForm, which limits its
 * BossWeapon setter; a weapon need only set the values that differ from the defaults here.
 */
namespace Kelvador.Game.Weapons;

/// <summary>The fixed answers that a weapon gives through <see cref="WeaponController"/>.</summary>
public sealed record WeaponTraits(WeaponTypes Kind)
{
    public float ChaseDistance { get; init; } = 1.8f;

    public bool ForgetsPlayerAtOnce { get; init; }

    public bool HasBossForm { get; init; }

    public float ShootAngle { get; init; } = 20;

    public bool BouncesCursor { get; init; }

    public bool ShowsCursor { get; init; } = true;

    public bool IsFallback { get; init; }

    public bool IsLoud { get; init; } = true;

    public float AutoaimTurretSpeed { get; init; } = 1;
}
