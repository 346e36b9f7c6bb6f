using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Short ways to the parts of the level being played that every unit deals with.</summary>
internal static class Battle
{
    /// <summary>A time stamp that lies further back than any timeout.</summary>
    public const double LongAgo = double.NegativeInfinity;

    public static GlobalCommons.GameplayModes Mode => GlobalCommons.Instance.gameplayMode;

    public static bool IsTutorial => Mode == GlobalCommons.GameplayModes.TutorialLevel;

    public static GlobalGameStats Progress => GlobalCommons.Instance.globalGameStats;

    public static PlayersTankController Player => GameplayCommons.Instance.playersTankController;

    public static LevelStateController State => GameplayCommons.Instance.levelStateController;

    public static EnemiesTracker Tracker => GameplayCommons.Instance.enemiesTracker;

    public static EffectsSpawner Effects => GameplayCommons.Instance.effectsSpawner;

    public static GameplayUIController Hud => GameplayCommons.Instance.gameplayUIController;

    public static VisibilityController Fog => GameplayCommons.Instance.visibilityController;

    /// <summary>Where the player's guided rocket is, while one is in flight.</summary>
    public static Vector2? GuidedRocketPosition =>
        GameplayCommons.Instance.weaponsController.ActiveGuidedRocket is var rocket && rocket.Exists() ? rocket.Position : null;

    public static void Shake(float amount) => GameplayCommons.Instance.cameraController.ShakeCamera(amount);

    public static void Count(GameStatistics.Stat stat, int amount = 1) => Progress.GameStatistics.IncreaseStat(stat, amount);

    /// <summary>What a blow does to the enemy's side, with the double-damage bonus counted in.</summary>
    public static float Boosted(float damage) => State.IsDoubleDamageActive ? damage * 2 : damage;

    public static bool IsClear(Vector2 from, Vector2 to) => Probe.IsClear(from, to, LayerMasks.allObstacleTypesLayerMask);

    /// <summary>Whether two points are no further apart than the given distances, axis by axis.</summary>
    public static bool IsWithinBox(Vector2 a, Vector2 b, float x, float y) => MathF.Abs(a.X - b.X) <= x && MathF.Abs(a.Y - b.Y) <= y;

    public static bool IsWithinBox(Vector2 a, Vector2 b, float reach) => IsWithinBox(a, b, reach, reach);
}
