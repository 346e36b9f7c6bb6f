/*
 * Plays each benchmark fight once without drawing to a screen and reports what its frames cost. A
 * callback given to the fight gathers one sample for each measured frame, and the figures are
 * worked out after the fight has ended. The game stays open until then, because the count of
 * destroyed enemies asks each enemy whether it still exists.
 */
using Kelvador.Game.Units;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>What the frames of each fight cost without the renderer.</summary>
internal static class FightBench
{
    public static void Measure(Scorecard card)
    {
        foreach (var fight in BenchFight.All)
            Measure(card, fight);
    }

    private static void Measure(Scorecard card, BenchFight fight)
    {
        card.Heading(fight.Name);

        // Made beforehand, because their growing would bring a full collection on.
        var mostFrames = (int)((fight.Seconds + 1) / Clock.FrameSeconds);
        // The second added to the fight's length leaves room to spare. The set keeps enemies that
        // have since left the list of living ones.
        var (frames, awake, met) = (new List<FrameSample>(mostFrames), new List<int>(mostFrames), new HashSet<EnemyTankController>());
        using var game = fight.Start();
        // Taken after the start, so loading is left out, but whatever the fight plays before its
        // first measured frame is counted.
        var collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
        // With no place yet, the first frame measures from the tank's own position and adds
        // nothing.
        var (driven, place) = (0f, (Vector2?)null);
        fight.Play(game, () =>
        {
            frames.Add(FrameSample.Latest);
            awake.Add(Things.AllEnemies.Count(enemy => enemy.TankBase.Active));
            met.UnionWith(Things.AllEnemies);
            (driven, place) = (driven + DistanceTo(place ?? Here), Here);
        });
        // Read before the report, whose strings and sorting allocate too.
        var collections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;

        card.Note($"{frames.Count} frames; {awake.Average():0} enemies awake on average, {awake.Max()} at most; "
            + $"{driven:0} units driven; {met.Count(enemy => !enemy.Exists())} enemies destroyed");
        card.AtMost("frame without the renderer, 99th percentile", frames.Select(f => f.Total).Percentile(99), fight.FrameBudget, "ms");
        card.Note($"mean {frames.Average(f => f.Total):0.000} ms = physics {frames.Average(f => f.Physics):0.000} + "
            + $"game {frames.Average(f => f.Game):0.000} + drawing {frames.Average(f => f.Drawing):0.000}; "
            + $"slowest {frames.Max(f => f.Total):0.0} ms");
        card.AtMost("allocated, mean frame with physics", frames.Average(f => f.Bytes + f.PhysicsBytes), fight.BytesBudget, "B");
        card.Note($"{frames.Average(f => f.PhysicsBytes):0} B of it in physics; the median frame {frames.Select(f => (double)f.Bytes).Median():0} B "
            + $"outside physics, the most {frames.Max(f => f.Bytes + f.PhysicsBytes)} B");

        // The autopilot's own garbage counts here too: the window, which plays the fight again without it, counts them all.
        card.AtMost("full collections during the level", collections, 0);
    }
}
