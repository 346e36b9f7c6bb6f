/*
 * Does all its damage in the single call to InitializeBeam and after that is only a fading
 * picture. Pierce walks the hits along the ray and tells where the beam ends, and from that the
 * line, the hit effect and the sparks are placed. OnFrame then fades the line and destroys the
 * object when its time is up.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>One instant shot that passes through enemies, weaker after each, and then fades from view.</summary>
public sealed class RailgunBeam : Component
{
    private const float duration = 0.3f;
    private const float damageDepletionFactor = 0.6f;
    private const float SparksPerUnit = 2;

    private readonly double activatedTime = Clock.Fixed;
    private BeamLook look = null!;

    /// <summary>
    /// Needs the look from OnAttach, so call it on an attached beam. The enemy is used only when
    /// the beam is not the player's.
    /// </summary>
    public void InitializeBeam(EnemyTankController? etc, bool isPlayerBeam, bool bossBeam)
    {
        var shooter = isPlayerBeam ? Shooter.Player : new Shooter(etc);
        var damage = isPlayerBeam
            ? WeaponStrength.AtLevelOf(WeaponTypes.railgun, PlayerBalance.railgunDamageValues)
            : WeaponStrength.OfEnemy(WeaponTypes.railgun, bossBeam);
        var origin = shooter.GetBarrelPoint();
        var (end, hitAnything, enemiesStruck) = Pierce(shooter, origin, damage);

        if (isPlayerBeam)
        {
            if (hitAnything)
                Battle.Sound.PlayEnemyHitSound(DamageTypes.railgunDamage);
            Battle.CountShot(hitAnything);
            // A maximum is kept here, so a shot that strikes fewer enemies than an earlier one
            // changes nothing.
            Battle.Progress.GameStatistics.UpdateMaxStat(GameStatistics.Stat.RailgunSimultaneousHits, enemiesStruck);
        }

        look.ShowSide(isPlayerBeam);
        Battle.Effects.CreateHitEffect(end, look.Light);
        look.Core.Span(origin, end);
        var steps = (int)MathF.Ceiling(SparksPerUnit * Vector2.Distance(origin, end));
        // Sparks keep clear of the ends. A beam of 9 units has 18 steps and sparks at steps 1 to
        // 16; one of 1 unit or less has 2 steps at most and gets none.
        for (var step = 1; step <= steps - 2; step++)
            Battle.Effects.CreateRailgunEffect(Vector2.Lerp(origin, end, (float)step / steps), look.Light);
    }

    protected override void OnAttach() => look = Owner.Get<BeamLook>();

    protected override void OnFrame()
    {
        var age = Clock.Since(activatedTime);
        // After 0.1 of the 0.3 seconds, two thirds of the light is left.
        look.Core.StartColor = look.Core.EndColor = Rgba.White.Faded((duration - age) / duration);
        if (age >= duration)
            Owner.Destroy();
    }

    /// <summary>
    /// Counts on the hits coming nearest first, since each strike weakens the next and the first
    /// obstacle ends the walk.
    /// </summary>
    private static (Vector2 End, bool HitAnything, int EnemiesStruck) Pierce(Shooter shooter, Vector2 origin, float damage)
    {
        var direction = shooter.Turret.Up;
        var (hitAnything, enemiesStruck) = (false, 0);
        using var hits = Probe.RayAll(origin, direction, ContinuousBeam.Range, shooter.BeamMask);
        foreach (var hit in hits)
        {
            if (Targets.Strike(hit.Object, damage, DamageTypes.railgunDamage))
            {
                // Only a strike that counted costs strength: 100 falls to 60 and then to 36.
                damage *= damageDepletionFactor;
                hitAnything = true;
                enemiesStruck += Targets.IsEnemyOrSpawner(hit.Object) ? 1 : 0;
            }

            // Tested after the strike, so whatever stops the beam is damaged too.
            if (hit.Object.Layer is PhysicsLayers.Obstacles or PhysicsLayers.PlayersTankBase)
                return (hit.Point, hitAnything, enemiesStruck);
        }

        return (origin + direction * ContinuousBeam.Range, hitAnything, enemiesStruck);
    }
}
