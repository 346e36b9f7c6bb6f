using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>What the autopilot reads of the level being played. It never writes to any of it.</summary>
internal static class Battlefield
{
    private const int StopsShots = LayerMasks.allObstacleTypesLayerMask | 1 << PhysicsLayers.EnemiesSpawner;

    public static GameplayCommons Level => GameplayCommons.Instance;

    public static PlayersTankController Tank => Level.playersTankController;

    public static Vector2 Here => Tank.HullPosition;

    public static EnemiesTracker Things => Level.enemiesTracker;

    public static WeaponsController Arsenal => Level.weaponsController;

    public static GlobalGameStats Progress => GlobalCommons.Instance.globalGameStats;

    public static float DistanceTo(Vector2 point) => Vector2.Distance(Here, point);

    /// <summary>Whether a player would see what is at a point: on the screen and out of the fog.</summary>
    public static bool IsOnShow(Vector2 point)
    {
        var (offset, view) = (Vector2.Abs(point - Camera.Main.Position), Camera.Main.HalfExtents);
        return offset.X < view.X && offset.Y < view.Y && !Level.visibilityController.CheckCoverNearPoint(point);
    }

    /// <summary>Whether a shot from a point would get as far as a thing.</summary>
    public static bool HasShot(Vector2 from, SceneObject thing) => FirstInTheWay(from, thing.Position) is not { } met || met == thing;

    /// <summary>The wall, crate, barrel or spawner that a shot between two points would meet.</summary>
    public static SceneObject? FirstInTheWay(Vector2 from, Vector2 to) =>
        Probe.Ray(from, to - from, Vector2.Distance(from, to), StopsShots, out var hit) ? hit.Object : null;

    public static bool IsBarrel(this DestructableObstacleController obstacle) =>
        obstacle.destructableObstacleType == DestructableObstacleTypes.explosiveBarrel;
}
