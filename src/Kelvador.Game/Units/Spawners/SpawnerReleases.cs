using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>When a spawner lets its tanks out: a few around itself as the level starts, then one at a time through its door.</summary>
internal sealed class SpawnerReleases(EnemySpawnerController spawner)
{
    private const int maxActiveEnemies = 4;
    private const int BurstSize = 3;
    private const float FreeCellRadius = GlobalCommons.gridSize / 10;
    private const float DoorReach = 1;
    private const float BlockedDoorDelay = 0.2f;

    private readonly float spawnInterval = 2.9f + Rng.Range(0, 0.2f);
    private readonly List<EnemyTankController> spawnedTanks = [];

    // The start of the run, not of the level: the first tank through the door is due at once.
    private double lastTimeSpawned;
    private int framesBeforeBurst = Rng.Range(2, 10);
    private bool processedInitialSpawnCheck;
    private bool upperVisibilityCoverInitialized;
    private SceneObject? upperVisibilityCover;

    private bool IsDue => Clock.Since(lastTimeSpawned) >= spawnInterval;

    private bool IsFull => spawnedTanks.Count >= maxActiveEnemies;

    public void Update()
    {
        if (!processedInitialSpawnCheck && framesBeforeBurst-- <= 0)
            StepBurst();

        if (Battle.State.IsFreezeActive)
        {
            lastTimeSpawned += Clock.Delta;
            return;
        }

        ForgetDestroyedTanks();
        if (spawner.enemiesToSpawn.Count > 0 && !Battle.Player.PlayerDead)
            StepDoor();
    }

    private void StepBurst()
    {
        var wanted = Math.Min(spawner.enemiesToSpawn.Count, BurstSize - spawnedTanks.Count);
        if (wanted > 0 && Battle.Level.spawnedEnemyThisFrame)
            return;

        if (wanted > 0 && FindFreeCell() is { } cell)
            Release(cell);

        // A spawner that is hemmed in goes on looking for room, and gives up only the last tank of its burst.
        processedInitialSpawnCheck = wanted <= 1;
    }

    private Vector2? FindFreeCell()
    {
        Lottery free = default;
        for (var y = -1; y <= 1; y++)
        {
            for (var x = -1; x <= 1; x++)
            {
                var cell = spawner.Position + new Vector2(x, y) * GlobalCommons.gridSize;
                using var hits = Probe.Circle(cell, FreeCellRadius, LayerMasks.obstaclesEnemiesSpawnersDestrObstaclesLayerMask);

                // Far from the player a tank is switched off and has no collider, but it takes up its cell all the same.
                if ((x, y) != (0, 0) && hits.Count == 0 && !Battle.Tracker.IsEnemyNear(cell, FreeCellRadius))
                    free.Enter(cell);
            }
        }

        return free.Winner;
    }

    private void ForgetDestroyedTanks()
    {
        for (var i = spawnedTanks.Count - 1; i >= 0; i--)
        {
            if (spawnedTanks[i].Exists())
                continue;

            // A kill earns a breather, even if the replacement has long been ready.
            if (IsFull && IsDue)
                lastTimeSpawned = Clock.Fixed + Rng.Range(0.33f, 0.66f);
            spawnedTanks.RemoveAt(i);
        }
    }

    private void StepDoor()
    {
        if (Battle.Level.spawnedEnemyThisFrame || !IsDue || IsFull)
            return;

        if (Battle.Tracker.IsEnemyNear(spawner.Position, DoorReach))
        {
            lastTimeSpawned += BlockedDoorDelay;
            return;
        }

        Release(spawner.Position).RollOut();
        Battle.Effects.CreateSpawnerSpawnEffect(spawner.Position, ignoreChecks: false);
        if (IsInView())
            Battle.Sound.PlayEnemySpawnSound();
    }

    private EnemyTankController Release(Vector2 position)
    {
        Battle.Level.spawnedEnemyThisFrame = true;
        var index = Rng.Range(0, spawner.enemiesToSpawn.Count);
        var weapon = spawner.enemiesToSpawn[index];
        spawner.enemiesToSpawn.RemoveAt(index);

        var tank = EnemyTankController.Create(position, weapon);
        spawnedTanks.Add(tank);
        lastTimeSpawned = Clock.Fixed;
        return tank;
    }

    private bool IsInView()
    {
        if (!upperVisibilityCoverInitialized)
            upperVisibilityCover = Battle.Fog.FindCoverAtPoint(spawner.Position);
        upperVisibilityCoverInitialized = true;

        var hub = GlobalCommons.Instance;
        return !upperVisibilityCover.Exists()
            && Battle.IsWithinBox(spawner.Position, Battle.Viewpoint, hub.DynamicHorizontalCameraBorder, hub.DynamicVerticalCameraBorder);
    }
}
