/*
 * Answers most of what WeaponController asks straight from the WeaponTraits passed to the
 * constructor, so a concrete weapon mainly has to supply Update.
 */
namespace Kelvador.Game.Weapons;

/// <summary>What all weapons share: their traits and the boss flag.</summary>
public abstract class Weapon(WeaponTraits traits) : WeaponController
{
    public WeaponTypes WeaponType => traits.Kind;

    public float MinimumPlayerDistanceWhileChasing => traits.ChaseDistance;

    public bool InstantlyForgetPlayerOnSightLoss => traits.ForgetsPlayerAtOnce;

    /// <summary>
    /// Setting true sticks only if the traits declare a boss form; otherwise the flag stays false
    /// and no error is raised.
    /// </summary>
    public virtual bool BossWeapon { get; set => field = value && traits.HasBossForm; }

    public float ShootAngleTreshhold => traits.ShootAngle;

    public abstract float Update(bool isShooting);

    public bool BouncesCursor() => traits.BouncesCursor;

    public virtual bool ShowCursor() => traits.ShowsCursor;

    public bool EligibleForDownwardsNoAmmoSelect() => traits.IsFallback;

    public bool IsLoud() => traits.IsLoud;

    public float GetAutoaimTurretRotationSpeedMod() => traits.AutoaimTurretSpeed;
}
