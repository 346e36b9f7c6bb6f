/*
 * Picks a target for the player and remembers it between calls in per-run state.
 * UpdateAutoaimLogicAndGetVector drives it: sorting the tracker's lists by distance and choosing
 * anew run on separate countdowns of calls, and in between it returns the vector to the remembered
 * target. GetAutoaimVectorOrPosition and CheckTargetChangedFlag only ask that target and choose
 * nothing.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>
/// Aims for the player: at the nearest enemy in plain view, or else the nearest such spawner. The choice is made anew only every
/// few calls, and the candidates are sorted more rarely still.
/// </summary>
public static class AutoAimHelper
{
    private static readonly PerRun<AutoaimTarget> autoaimTarget = new(() => new AutoaimTarget());
    private static readonly PerRun<int> targetCheckTicker = new();
    private static readonly PerRun<int> tanksSortTicker = new();
    private static readonly PerRun<int> spawnersSortTicker = new();

    public static Vector2? UpdateAutoaimLogicAndGetVector()
    {
        var current = GetAutoaimVectorOrPosition(getPosition: false);
        // Sorts the tracker's own list in place, so whoever else reads AllEnemies sees the new
        // order.
        if (IsDue(ref tanksSortTicker.Value, 5, 10))
            Battle.Tracker.AllEnemies.Sort(static (a, b) => CompareDistances(a.HullPosition, b.HullPosition));
        if (IsDue(ref spawnersSortTicker.Value, 5, 10))
            Battle.Tracker.AllSpawners.Sort(static (a, b) => CompareDistances(a.Position, b.Position));
        if (!IsDue(ref targetCheckTicker.Value, 2, 4))
            return current;

        ChooseTarget();
        return GetAutoaimVectorOrPosition(getPosition: false);
    }

    public static Vector2? GetAutoaimVectorOrPosition(bool getPosition) =>
        autoaimTarget.Value.GetNormalizedTargetVectorOrPosition(getPosition);

    public static bool CheckTargetChangedFlag() => autoaimTarget.Value.CheckTargetChangeFlag();

    /// <summary>
    /// Counts calls, not time. A ticker drawn as 3 gives false three times and true on the fourth
    /// call, when a new wait is drawn.
    /// </summary>
    private static bool IsDue(ref int ticker, int minWait, int maxWait)
    {
        if (ticker-- > 0)
            return false;

        ticker = Rng.Range(minWait, maxWait);
        return true;
    }

    private static int CompareDistances(Vector2 a, Vector2 b)
    {
        var player = Battle.Player.HullPosition;
        // Squared distances sort the same way as real ones and need no square root.
        return Vector2.DistanceSquared(a, player).CompareTo(Vector2.DistanceSquared(b, player));
    }

    private static void ChooseTarget()
    {
        // Find stops at the first match, so "nearest" rests on the order left by the last sort and
        // can be a few calls out of date. Spawners are looked at only when no enemy is in plain
        // view.
        if (Battle.Tracker.AllEnemies.Find(static enemy => IsInPlainView(enemy.HullPosition)) is { } tank)
            autoaimTarget.Value.SetTarget(tank);
        else if (Battle.Tracker.AllSpawners.Find(static building => IsInPlainView(building.Position)) is { } spawner)
            autoaimTarget.Value.SetTarget(spawner);
        else
            autoaimTarget.Value.SetNullTarget();
    }

    private static bool IsInPlainView(Vector2 point)
    {
        var hub = GlobalCommons.Instance;
        var isOnScreen = Battle.IsWithinBox(
            point, Camera.Main.Position, hub.horizontalCameraBorderWithCompensation, hub.verticalCameraBorderWithCompensation);
        // Stops at the first test that fails, so the line from the player is checked only for
        // points on screen and out of the fog.
        return isOnScreen && !Battle.Fog.CheckCoverNearPoint(point) && Battle.IsClear(Battle.Player.HullPosition, point);
    }
}
