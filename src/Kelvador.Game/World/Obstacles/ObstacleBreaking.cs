/*
 * Plays out the breaking of a crate or a wall at a position: effects, sound, camera shake and
 * statistics. It keeps no state and reaches the game's services through GameplayCommons.Instance,
 * which must be set before a call. A crate ends in a pickup, a wall in a change to its tile map
 * cell, and a gate piece first passes Overkill damage to the gate pieces beside it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Game.World.DestructableObstacleTypes;

namespace Kelvador.Game.World;

/// <summary>What a crate or a wall leaves behind when it breaks.</summary>
internal static class ObstacleBreaking
{
    /// <summary>More than any obstacle can take.</summary>
    public const float Overkill = 100500;

    private const float SmokeScatter = 0.3f;

    private static readonly Vector2[] Sides = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static void BreakCrate(Vector2 position, bool isPrize, DamageTypes cause)
    {
        var gameplay = GameplayCommons.Instance;
        gameplay.effectsSpawner.SpawnCrateShards(position);
        gameplay.effectsSpawner.SpawnSmoke(position, 2, SmokeScatter);
        gameplay.levelStateController.ComboController.Kick();
        // A crate popped by the end of the level stays out of the statistic, yet still kicks the
        // combo and drops its bonus.
        if (cause != DamageTypes.levelCompletePopDamage)
            Battle.Count(GameStatistics.Stat.BonusCratesPopped);
        SoundManager.instance.PlayCrateCrashSound();
        gameplay.cameraController.ShakeCamera(CameraController.SHAKE_MEDIUM);
        if (isPrize)
            BonusesSpawner.SpawnCoinsBonus(position, MoneyLootCounter.GetSpecialCrateCoinsLoot(), true);
        else
            BonusesSpawner.SpawnRandomBonus(position, null);
        gameplay.effectsSpawner.CreateSpawnerSpawnEffect(position, ignoreChecks: false);
        gameplay.tutorialController?.HideCrateTutorialMessages();
    }

    public static void BreakWall(Vector2 position, DestructableObstacleTypes type)
    {
        var gameplay = GameplayCommons.Instance;
        if (type == crackedIndestructibleWall)
            gameplay.visibilityController.ReinitVisibilityCoversGraphics();

        ShowRubble(gameplay.effectsSpawner, position, type);
        Battle.Count(GameStatistics.Stat.WallsDestroyed);
        SoundManager.instance.PlayBrickSound();
        gameplay.cameraController.ShakeCamera(CameraController.SHAKE_LIGHT);
        if (type == specialWall)
        {
            // Should the damage lead a neighbour back into BreakWall, the break runs on along the
            // gate, and the neighbours' turn comes before this piece's own cell changes below.
            BreakAdjoiningGates(position);
            gameplay.tutorialController?.IncreaseSpecialGatesCrashed();
        }

        gameplay.tileMap.ChangeLevelItemAndUV(gameplay.tileMap.MeshCellOf(position));
    }

    private static void ShowRubble(EffectsSpawner effects, Vector2 position, DestructableObstacleTypes type)
    {
        var (smoke, darkSmoke) = type == cornerBrickWall ? (1, 2) : (2, 3);
        effects.SpawnSmoke(position, smoke, SmokeScatter);
        effects.CreateDarkSmokeEffect(position, darkSmoke, SmokeScatter);
        // Corner walls share the brick shards; the last branch takes every type not named here, so
        // gate pieces and cracked walls look alike.
        if (type is brickWall or cornerBrickWall)
            effects.SpawnWallShards(position);
        else if (type is harderBrickWall)
            effects.SpawnHarderWallShards(position);
        else
            effects.SpawnSpecialWallShards(position);
        effects.CreateSpawnerSpawnEffect(position, ignoreChecks: false);
    }

    private static void BreakAdjoiningGates(Vector2 position)
    {
        foreach (var side in Sides)
        {
            // With radius 0 this tests a single point one grid step away: from (x, y) that is (x ±
            // gridSize, y) and (x, y ± gridSize), so diagonal neighbours are left alone.
            using var hits = Probe.Circle(position + side * GlobalCommons.gridSize, 0, LayerMasks.onlyDestructableObstaclesLayerMask);
            foreach (var hit in hits)
            {
                // The pattern also fails on null, so other obstacles beside the gate take no
                // damage.
                if (hit.Object.TryGet<DestructableObstacleController>() is { destructableObstacleType: specialWall } gate)
                    gate.ApplyDamage(Overkill, DamageTypes.whatnotDamage);
            }
        }
    }
}
