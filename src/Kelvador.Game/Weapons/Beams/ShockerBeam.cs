/*
 * Strikes the first thing in the beam's way and, for the player, leaps on from an enemy to the
 * closest others. It has no frame loop of its own for this: each ProcessShooting call with the
 * trigger held makes one update. The line's points grow with the chain, and the sparks and smoke
 * follow them.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A beam of lightning. The player's arcs on from the enemy it strikes to others nearby.</summary>
public sealed class ShockerBeam : ContinuousBeam
{
    private const int maxTargets = 4;
    private const float DarkestFlicker = 0.33f;
    private const float SparklessShare = 0.66f;

    private readonly List<SceneObject> chained = new(maxTargets);
    /// <summary>
    /// Made once and kept, so that a search in each update needs no new delegate. It reads the
    /// current content of chained.
    /// </summary>
    private readonly Predicate<SceneObject> isNotChained;

    public ShockerBeam() => isNotChained = target => !chained.Contains(target);

    protected override float PlayersDamagePerSecond => WeaponStrength.AtLevelOf(WeaponTypes.shocker, PlayerBalance.ShockerDamageValues);

    public void ProcessShooting(bool isShooting)
    {
        Show(isShooting);
        if (isShooting)
            UpdateBeam();
    }

    protected override BeamLook MakeLook() => Prefabs.ShockerBeamGraphics.Instantiate(Owner).Get<BeamLook>();

    private void UpdateBeam()
    {
        var struck = Cast();
        var hit = struck is not null && Targets.Strike(struck, Damage, DamageTypes.shockDamage);
        if (Shooter.IsPlayer)
        {
            Battle.CountShot(hit);
            if (struck is not null && Targets.IsEnemyOrSpawner(struck))
                ChainFrom(struck);
        }

        Flicker(DarkestFlicker);
        // Roughly one update in three throws sparks, one on each segment.
        if (Rng.Cosmetic.Value > SparklessShare)
        {
            for (var segment = 0; segment < Line.Points.Count - 1; segment++)
                SparkOnSegment(segment);
        }

        if (IsPuffDue())
        {
            Battle.Sound.PlaySparkSound();
            foreach (var point in Line.Points)
                Battle.Effects.SpawnSmoke(point, 1, 0);
        }

        PlaceGlows();
    }

    private void ChainFrom(SceneObject first)
    {
        // The first target counts toward the limit of 4, so at most three more follow.
        chained.Add(first);
        // Each search starts from the end of the line, so the chain moves on from its latest
        // target.
        while (chained.Count < maxTargets && Targets.FindClosestTarget(Line.Points[^1], isNotChained) is { } next)
        {
            chained.Add(next);
            Line.Points.Add(next.Position);
            Targets.Strike(next, Damage, DamageTypes.shockDamage);
        }

        // The list serves one update only; left full, it would bar these targets from the next
        // chain.
        chained.Clear();
    }
}
