/*
 * Decides what an enemy's emotion looks and sounds like. Show plays the sound if the place is in
 * view and free of fog, then emits the requested mark through the spawner or, once the player is
 * dead, schedules a smile instead.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>The speech bubbles over enemies: alarm and doubt while the player lives, one smile each afterwards.</summary>
internal sealed class EmotionMarks(EffectsSpawner effects)
{
    private const float ShortestSmileDelay = 0.2f;
    private const float LongestSmileDelay = 0.85f;

    /// <summary>
    /// Add returns false for an enemy already in the set, so repeated calls cannot schedule a
    /// second smile.
    /// </summary>
    private readonly HashSet<EnemyTankController> enemiesShownSmileys = [];

    public void Show(EffectsSpawner.EmotionEffectType type, Vector2 coords, EnemyTankController enemy)
    {
        var level = GameplayCommons.Instance;
        if (CanBeHeard(level, coords))
            SoundManager.instance.PlayEnemyEmojiSound();

        if (!level.playersTankController.PlayerDead)
        {
            if (EffectPresets.MarkOf(type) is { } mark)
                effects.Emit(mark, coords);
        }
        else if (enemiesShownSmileys.Add(enemy))
        {
            SmileSoon(enemy);
        }
    }

    private static bool CanBeHeard(GameplayCommons level, Vector2 coords)
    {
        var distance = Vector2.Abs(coords - Battle.Viewpoint);
        return distance.X < GlobalCommons.Instance.DynamicHorizontalCameraBorder
            && distance.Y < GlobalCommons.Instance.DynamicVerticalCameraBorder
            && !level.levelStateController.GameplayStopped
            && !level.visibilityController.CheckCoverNearPoint(coords);
    }

    /// <summary>
    /// Waits in real time and emits even if disabled, so neither slowed time nor silenced effects
    /// hold the smile back. The position is read after the wait, so it appears where the tank is by
    /// then.
    /// </summary>
    private void SmileSoon(EnemyTankController enemy) => enemy.After(
        Wait.RealSeconds(Rng.Cosmetic.Range(ShortestSmileDelay, LongestSmileDelay)),
        () => effects.Emit(
            Prefabs.smileyParticleSystemEffect, enemy.TankBase.Position + new Vector2(0, GlobalCommons.gridSize / 2),
            evenIfDisabled: true));
}
