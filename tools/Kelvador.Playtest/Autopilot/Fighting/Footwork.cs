/*
 * Scores nine candidate moves, standing still and one step in each of eight directions, and
 * returns the best as a direction, not a place. Choose first refills the lists of foes, blasts and
 * shots, and DangerAt then reads them for each candidate, so they must be fresh before any
 * scoring. The last move and the side to circle on carry over from call to call and steady the
 * path.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Where to drive in a fight: in range of one foe, hidden from the others, across their fire and clear of blasts.</summary>
internal sealed class Footwork(Random whim)
{
    private const float Stride = 1.1f;
    private const float Clearance = 0.42f;
    private const float CrowdDistance = 3.5f, SightDistance = 6.5f, BlastDistance = 2.4f;
    private const float ShotNoticeDistance = 5, ShotMissDistance = 0.9f;
    private const float TurnAboutChance = 0.06f;

    // How much each thing counts, against a unit of distance off the best range.
    private const float Strafing = 1.1f, KeepingOn = 0.25f, LosingTheShot = 1.6f, Crowding = 0.8f, Exposure = 0.5f;
    private const float InTheLineOfFire = 0.5f, NearBarrel = 0.5f, NearBomb = 3, UnderAHeavyGun = 1.8f;

    private const int Solids = LayerMasks.obstaclesEnemiesSpawnersDestrObstaclesLayerMask;

    private static readonly Vector2[] Moves = [Vector2.Zero, .. Enumerable.Range(0, 8).Select(eighth => Vector2.FromAngle(eighth * 45))];

    private readonly List<EnemyTankController> foes = [];
    private readonly List<(Vector2 Place, float Weight)> blasts = [];
    private readonly List<(Vector2 Place, Vector2 Heading)> shots = [];
    private Vector2 lastMove;
    private float circling = 90;

    public Vector2 Choose(Target foe, float range)
    {
        LookAround();
        if (whim.NextSingle() < TurnAboutChance)
            circling = -circling;
        var across = (foe.Position - Here).Normalized.Rotated(circling);
        var (best, bestScore) = (Vector2.Zero, float.NegativeInfinity);
        foreach (var move in Moves)
        {
            var place = Here + move * Stride;
            // The two circles, 0.55 and 1.1 away with a radius of 0.42, overlap, so nothing solid
            // between them is stepped over. Standing still is exempt, which leaves at least one
            // candidate.
            if (move != Vector2.Zero && (IsTaken(place) || IsTaken(Here + move * Stride / 2)))
                continue;
            // With the foe 5.5 away and a range of 5.5, a step straight across ends 5.61 away and
            // scores 1.1 - 0.11 = 0.99 before the other terms, against 0 for staying. Moving the
            // foe back by the step tests where it would stand relative to the tank afterwards.
            var score = Strafing * Vector2.Dot(move, across) + KeepingOn * Vector2.Dot(move, lastMove)
                - MathF.Abs(Vector2.Distance(place, foe.Position) - range)
                - (HasShot(place, foe.Thing) && IsOnShow(foe.Position - move * Stride) ? 0 : LosingTheShot)
                - DangerAt(place, foe.Thing);
            if (score > bestScore)
                (best, bestScore) = (move, score);
        }

        // A wall on one side: circle the other way.
        if (Vector2.Dot(best, across) <= 0)
            circling = -circling;
        return lastMove = best;
    }

    private static bool IsTaken(Vector2 place)
    {
        using var hits = Probe.Circle(place, Clearance, Solids);
        return hits.Count > 0;
    }

    private void LookAround()
    {
        foes.Clear();
        blasts.Clear();
        shots.Clear();
        foreach (var enemy in Things.AllEnemies)
        {
            // The extra stride takes in foes that only come within sight distance after a step;
            // DangerAt measures again from each place.
            if (DistanceTo(enemy.HullPosition) < SightDistance + Stride && IsOnShow(enemy.HullPosition))
                foes.Add(enemy);
        }

        foreach (var obstacle in Things.AllDestObstacles)
        {
            if (obstacle.IsBarrel() && DistanceTo(obstacle.Position) < BlastDistance + Stride)
                blasts.Add((obstacle.Position, NearBarrel));
        }

        foreach (var bonus in Things.AllBonuses)
        {
            if (bonus.bonusType == BonusController.BonusType.bombBonus)
                blasts.Add((bonus.Position, NearBomb));
        }

        using var flying = Probe.Circle(Here, ShotNoticeDistance, 1 << PhysicsLayers.EnemyBullets);
        foreach (var shot in flying)
            shots.Add((shot.Object.Position, shot.Object.Get<Body>().Velocity.Normalized));
    }

    private float DangerAt(Vector2 place, SceneObject fought)
    {
        var danger = 0f;
        foreach (var foe in foes)
        {
            var distance = Vector2.Distance(place, foe.HullPosition);
            if (distance > SightDistance || !HasShot(place, foe.TankBase))
                continue;
            danger += Crowding * MathF.Max(0, CrowdDistance - distance) + (foe.TankBase == fought ? 0 : Exposure);
            // Grows as the gun gets nearer: 1.8 at 6.5 away, 3.6 at 4.5. The foe being fought
            // counts here too.
            if (Targeting.HitsHard(foe))
                danger += UnderAHeavyGun * (1 + (SightDistance - distance) / 2);
        }

        foreach (var (blast, weight) in blasts)
            danger += weight * MathF.Max(0, BlastDistance - Vector2.Distance(place, blast));
        foreach (var (shot, heading) in shots)
        {
            // How far the shot has yet to fly to pass nearest to the place; zero or less means it
            // is not approaching. A shot at (0, 0) heading (1, 0) passes (3, 0.5) at a distance of
            // 0.5, under 0.9, and so counts.
            var along = Vector2.Dot(place - shot, heading);
            if (along > 0 && Vector2.Distance(shot + heading * along, place) < ShotMissDistance)
                danger += InTheLineOfFire;
        }

        return danger;
    }
}
