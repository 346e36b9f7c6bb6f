using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Input;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Short ways to the parts of the level being played that units, weapons and controls deal with.</summary>
internal static class Battle
{
    /// <summary>A time stamp that lies further back than any timeout.</summary>
    public const double LongAgo = double.NegativeInfinity;

    public static GlobalCommons.GameplayModes Mode => GlobalCommons.Mode;

    public static bool IsTutorial => Mode == GlobalCommons.GameplayModes.TutorialLevel;

    public static GlobalGameStats Progress => GlobalCommons.Progress;

    public static SoundManager Sound => SoundManager.instance;

    public static GameplayCommons Level => GameplayCommons.Instance;

    public static WeaponsController Arsenal => Level.weaponsController;

    public static TouchesController Touches => Level.touchesController;

    public static PlayersTankController Player => Level.playersTankController;

    public static LevelStateController State => Level.levelStateController;

    public static EnemiesTracker Tracker => Level.enemiesTracker;

    public static EffectsSpawner Effects => Level.effectsSpawner;

    public static GameplayUIController Hud => Level.gameplayUIController;

    public static VisibilityController Fog => Level.visibilityController;

    /// <summary>Where the player's guided rocket is, while one is in flight.</summary>
    public static Vector2? GuidedRocketPosition =>
        Arsenal.ActiveGuidedRocket is var rocket && rocket.Exists() ? rocket.Position : null;

    /// <summary>Where the player sees and hears from: the guided rocket in flight, or else the tank.</summary>
    public static Vector2 Viewpoint => GuidedRocketPosition ?? Player.HullPosition;

    /// <summary>Whether the tank has arrived, is alive and the level has not ended.</summary>
    public static bool IsPlayerInPlay => Player.Exists() && Player.PlayerActive && !Player.PlayerDead && !State.GameplayStopped;

    public static bool MayPlayerShoot => !Level.GamePaused && !Player.PlayerDead && !State.GameplayStopped;

    /// <summary>How many degrees the player's turret is off the direction being aimed in.</summary>
    public static float AimError => Player.TankTurret.Up.AngleTo(Touches.ShootingVector);

    public static void ShowShockWave(Vector2 centre) => WaveExploPostProcessing.ShowEffectAt(Camera.Main.WorldToScreen(centre));

    public static void Shake(float amount) => Level.cameraController.ShakeCamera(amount);

    public static void Count(GameStatistics.Stat stat, int amount = 1) => Progress.GameStatistics.IncreaseStat(stat, amount);

    public static void CountShot(bool hit) => Count(hit ? GameStatistics.Stat.TimesHit : GameStatistics.Stat.TimesMissed);

    /// <summary>What a blow does to the enemy's side, with the double-damage bonus counted in.</summary>
    public static float Boosted(float damage) => State.IsDoubleDamageActive ? damage * 2 : damage;

    public static bool IsClear(Vector2 from, Vector2 to) => Probe.IsClear(from, to, LayerMasks.allObstacleTypesLayerMask);

    /// <summary>Whether two points are no further apart than the given distances, axis by axis.</summary>
    public static bool IsWithinBox(Vector2 a, Vector2 b, float x, float y) => MathF.Abs(a.X - b.X) <= x && MathF.Abs(a.Y - b.Y) <= y;

    public static bool IsWithinBox(Vector2 a, Vector2 b, float reach) => IsWithinBox(a, b, reach, reach);
}
