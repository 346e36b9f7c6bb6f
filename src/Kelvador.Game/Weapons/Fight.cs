using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The parts of the running level and of the player's record that weapons and controls keep reaching for.</summary>
internal static class Fight
{
    public static GameplayCommons Level => GameplayCommons.Instance;

    public static PlayersTankController Player => Level.playersTankController;

    public static WeaponsController Arsenal => Level.weaponsController;

    public static EffectsSpawner Effects => Level.effectsSpawner;

    public static SoundManager Sound => SoundManager.instance;

    public static GlobalGameStats Progress => GlobalCommons.Instance.globalGameStats;

    public static bool IsStopped => Level.levelStateController.GameplayStopped;

    /// <summary>Whether the tank has arrived, is alive and the level has not ended.</summary>
    public static bool IsPlayerInPlay => Player.Exists() && Player.PlayerActive && !Player.PlayerDead && !IsStopped;

    public static bool MayPlayerShoot => !Level.GamePaused && !Player.PlayerDead && !IsStopped;

    /// <summary>How many degrees the player's turret is off the direction being aimed in.</summary>
    public static float AimError => Player.TankTurret.Up.AngleTo(Level.touchesController.ShootingVector);

    /// <summary>The entry of a balance table for the player's level of a weapon.</summary>
    public static T AtLevelOf<T>(WeaponTypes weapon, T[] table) => table[Progress.WeaponsLevels[(int)weapon]];

    public static float EnemyDamage(WeaponTypes weapon, bool isBoss) =>
        EnemiesBalance.GetEnemyDamage(weapon) * (isBoss ? EnemiesBalance.bossDamageCoeff : 1);

    public static void Count(GameStatistics.Stat stat) => Progress.GameStatistics.IncreaseStat(stat);

    public static void CountShot(bool hit) => Count(hit ? GameStatistics.Stat.TimesHit : GameStatistics.Stat.TimesMissed);

    public static void Shake(float strength) => Level.cameraController.ShakeCamera(strength);
}
