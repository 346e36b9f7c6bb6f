/*
 * Keeps a shell bouncing at steady speed, with a blast at each bounce, until its bounces or its
 * time run out. Initialize sets the bounces, damage and speed; each accepted contact leads through
 * the base class to Explode, which decides whether the shell lives on. OnFrame separately restores
 * the speed and clears fog.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A shell that bounces, explodes at every bounce, and lights its way through the fog.</summary>
public sealed class RicochetBullet : Shell
{
    private const float Impulse = 0.233f;
    private const float Life = 4;
    private const int EnemyBlasts = 3;
    private const float SightReach = 2;
    private const int FramesBetweenSpeedChecks = 9;

    private static readonly Blast Blast = new(Impulse: 4, Radius: 1);
    private static readonly PerRun<bool> FogUncovered = new();

    private int collisionsLeft;
    private bool hasHit;
    /// <summary>
    /// Makes the first contact pass the check in OnContactBegin.
    /// </summary>
    private double lastBlastTime = double.NegativeInfinity;
    private float VelocityMag;
    private int VelocityCheckTicker;
    private int ProcessVisibilityTicker;

    /// <summary>Only one shell a frame may uncover fog.</summary>
    public static bool ProcessedVisibilityThisFrame { get => FogUncovered.Value; set => FogUncovered.Value = value; }

    public void Initialize(SceneObject turret, bool isPlayerCannon, bool bossCannonball)
    {
        collisionsLeft = isPlayerCannon
            ? WeaponStrength.AtLevelOf(WeaponTypes.ricochet, PlayerBalance.ricochetBounceCountValues)
            : EnemyBlasts;
        ExplosionDamage = isPlayerCannon
            ? WeaponStrength.AtLevelOf(WeaponTypes.ricochet, PlayerBalance.ricochetExplosionDamageValues)
            : WeaponStrength.OfEnemy(WeaponTypes.ricochet, bossCannonball);
        // No scatter here, unlike LaunchScattered: the shell leaves exactly along the turret.
        Launch(isPlayerCannon, turret, turret.Up * Impulse, Life);
        VelocityMag = Body.Velocity.Length();
    }

    protected override void OnStart() => Battle.Effects.CreateShotFlareEffect(Position, Owner.Rotation, Light);

    protected override void OnFrame()
    {
        UncoverFog();
        if (++VelocityCheckTicker < FramesBetweenSpeedChecks)
            return;

        VelocityCheckTicker = 0;
        // Bounces may change the speed; each ninth frame restores the launch speed and keeps the
        // direction.
        Body.Velocity = Body.Velocity.Normalized * VelocityMag;
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A bounce on the seam between two wall cells touches both, and is still one bounce.
        if (Clock.Since(lastBlastTime) > 0)
            base.OnContactBegin(contact);
    }

    protected override void Explode()
    {
        lastBlastTime = Clock.Fixed;
        Battle.Sound.PlayRicochetBounceSound();
        hasHit |= SetOff(Blast, withSound: false);
        // An enemy's three blasts leave 2, 1 and 0, so the third ends it. Once its time is up, the
        // next blast is the last.
        if (--collisionsLeft > 0 && !IsSpent)
            return;

        if (IsPlayers)
            Battle.CountShot(hasHit);
        Battle.ShowShockWave(Position);
        Owner.Destroy();
    }

    private void UncoverFog()
    {
        if (ProcessVisibilityTicker > 0)
        {
            ProcessVisibilityTicker--;
        }
        else if (!ProcessedVisibilityThisFrame)
        {
            // Shared by all shells: none uncovers fog until the property is set back to false.
            ProcessedVisibilityThisFrame = true;
            var (x, y) = (Position.X, Position.Y);
            Battle.Fog.UncoverPortion(x - SightReach, x + SightReach, y - SightReach, y + SightReach);
            // A value of 4 skips four frames, so the fifth is the next that may uncover.
            ProcessVisibilityTicker = Rng.Range(4, 6);
        }
    }
}
