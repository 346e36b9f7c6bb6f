/*
 * Delays and then sets off the explosion of a barrel whose hit points have run out;
 * DestructableObstacleController adds it to the barrel at that moment. Attaching picks the delay
 * from the time the previous barrel was lit, which all fuses of a run share, and the frame update
 * waits it out, explodes once and destroys the barrel.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>A lit barrel's fuse. A barrel on its own goes off at once; those that a blast sets off follow one after another.</summary>
public sealed class BarrelFuse : Component
{
    private const float BARREL_EXPLOSION_TIMEOUT_MIN = 0.2f;
    private const float BARREL_EXPLOSION_TIMEOUT_MAX = 0.6f;
    private const float ChainWindow = 1.2f;
    private const float BlastImpulse = 5;
    private const float BlastRadius = 2.2f;

    private static readonly PerRun<double> LastTimeExplosiveBarrelTriggered = new(() => double.NegativeInfinity);

    private double explosiveBarrelHitTimestamp;
    private float explosiveBarrelExplodeTimeout;

    protected override void OnAttach()
    {
        // Must be read before the shared time is overwritten below. Each barrel renews the window:
        // of three lit at 0, 1 and 2 seconds, the third is still chained, being 1 second after the
        // second.
        var isChained = Clock.Since(LastTimeExplosiveBarrelTriggered.Value) <= ChainWindow;
        explosiveBarrelExplodeTimeout = isChained ? Rng.Range(BARREL_EXPLOSION_TIMEOUT_MIN, BARREL_EXPLOSION_TIMEOUT_MAX) : 0;
        explosiveBarrelHitTimestamp = LastTimeExplosiveBarrelTriggered.Value = Clock.Fixed;
    }

    protected override void OnFrame()
    {
        // An unchained barrel has a timeout of 0, so it passes here on its first frame.
        if (Clock.Since(explosiveBarrelHitTimestamp) < explosiveBarrelExplodeTimeout)
            return;

        var gameplay = GameplayCommons.Instance;
        gameplay.levelStateController.ComboController.Kick();
        Battle.Count(GameStatistics.Stat.BarrelsExploded);
        gameplay.cameraController.ShakeCamera(CameraController.SHAKE_HARD);
        SoundManager.instance.PlaySpawnerExplosionSound();
        ExplosionProcessor.ProcessExplosion(
            ExplosionProcessor.ExplosionTrigger.neutral, Position, GlobalBalance.GetExplBarrelDamage(), BlastImpulse,
            fallbackCenter: null, BlastRadius, DamageTypes.explosiveBarrelDamage, fallbackPoints: [], playSound: false);
        gameplay.effectsSpawner.CreateSpawnerExplodedEffect(Position, -1);
        Owner.Destroy();
    }
}
