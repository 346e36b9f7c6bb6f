/*
 * Burns the first thing in the beam's way once per frame while it is enabled. SetEnabled makes the
 * first update itself and OnFrame the later ones, with the frame number shared between them so
 * that neither repeats the other's work. Each update casts, strikes, counts the player's hit or
 * miss and then dresses the line.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A beam that burns the first thing it meets, in every frame that it is on.</summary>
public sealed class LaserBeam : ContinuousBeam
{
    private const int particleEmitCounterMax = 4;
    private const float DarkestFlicker = 0.5f;
    private const float SlowestTimeForGlows = 0.1f;

    private int particleEmitCounter;
    private long updatedInFrame = -1;

    public bool GetEnabled => BeamEnabled;

    protected override float PlayersDamagePerSecond => WeaponStrength.AtLevelOf(WeaponTypes.laser, PlayerBalance.LaserDamageValues);

    public void SetEnabled(bool val)
    {
        // The line is laid before it is shown, so that it does not appear where it last lay.
        if (val && !BeamEnabled)
            UpdateBeam();
        Show(val);
    }

    protected override BeamLook MakeLook() => Owner.Get<BeamLook>();

    protected override void OnFrame()
    {
        base.OnFrame();
        // The base call may just have destroyed this beam along with its enemy.
        if (this.Exists() && BeamEnabled)
            UpdateBeam();
    }

    private void UpdateBeam()
    {
        // The frame in which it is switched on must not burn twice.
        if (updatedInFrame == Clock.Frame)
            return;
        updatedInFrame = Clock.Frame;

        var hit = Cast() is { } struck && Targets.Strike(struck, Damage, DamageTypes.laserDamage);
        if (Shooter.IsPlayer)
            Battle.CountShot(hit);

        Flicker(DarkestFlicker);
        // The test comes before the decrement, so after a reset to 4 the counter passes 4, 3, 2, 1
        // and sparks at 0: every fifth update.
        if (particleEmitCounter-- == 0)
        {
            particleEmitCounter = particleEmitCounterMax;
            SparkOnSegment(0);
        }

        if (IsPuffDue())
        {
            Battle.Effects.CreateHitEffect(Line.Points[1], Light);
            Battle.Effects.CreateShotFlareEffect(Line.Points[0], Shooter.Turret.Rotation, Light);
        }

        if (Clock.Scale > SlowestTimeForGlows)
            PlaceGlows();
    }
}
