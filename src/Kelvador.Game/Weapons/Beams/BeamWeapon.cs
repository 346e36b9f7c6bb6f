/*
 * Turns the held trigger into a beam that is on or off, once per Update. The player must also have
 * wound the weapon up and have the turret on target, while an enemy's beam follows the trigger
 * alone. Subclasses only say how their beam is switched.
 */
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>A weapon that keeps a beam on while the trigger is held. Its ammunition is counted in seconds.</summary>
public abstract class BeamWeapon<TBeam> : Weapon
    where TBeam : ContinuousBeam
{
    private const float AimTolerance = 10;

    private readonly Windup windup = new();
    private bool didShot;

    /// <summary>
    /// Without an enemy the beam keeps its default Shooter, which is how it comes to be the
    /// player's.
    /// </summary>
    protected BeamWeapon(WeaponTypes kind, Template beam, EnemyTankController? etc)
        : base(new(kind) { HasBossForm = true, IsFallback = true, AutoaimTurretSpeed = 0.5f })
    {
        Beam = beam.Instantiate().Get<TBeam>();
        if (etc is not null)
            Beam.InitializeEnemyBeam(etc, bossWeapon: false);
    }

    public sealed override bool BossWeapon { get => Beam.BossWeapon; set => Beam.BossWeapon = value; }

    protected TBeam Beam { get; }

    public sealed override float Update(bool isShooting)
    {
        if (!isShooting)
            windup.Unwind();

        if (!isShooting || (Beam.Shooter.IsPlayer && !IsPlayerReady()))
        {
            // Losing the aim also lands here, so the start sound and the shake come again when the
            // beam returns.
            didShot = false;
            Switch(on: false);
            return 0;
        }

        if (!didShot)
        {
            Battle.Sound.PlayLaserStartSound();
            Battle.Shake(CameraController.SHAKE_VERYLIGHT);
        }

        didShot = true;
        Beam.Shooter.Recoil();
        Switch(on: true);
        // The time the beam was on is the ammunition spent.
        return Clock.Delta;
    }

    protected abstract void Switch(bool on);

    /// <summary>
    /// Auto-aim skips the windup, but not the check of the aim.
    /// </summary>
    private bool IsPlayerReady() => (Battle.Progress.AutoAimEnabled || !windup.Wind()) && Battle.AimError < AimTolerance;
}
