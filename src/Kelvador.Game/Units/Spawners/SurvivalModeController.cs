/*
 * Runs the supply of enemies and obstacles in survival mode. Initialize hands over the spawn
 * points, and OnFrame does nothing but reveal the map until they are there and the level is ready.
 * From then on it tops up crates and barrels each frame, and at intervals checks the pack, a list
 * of slots that each hold one tank. A due tier first replaces the pack, then RefillPack fills the
 * slots whose tank is gone.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Keeps an endless, growing crowd on the survival map, with crates and barrels to fight it with.</summary>
public sealed class SurvivalModeController : Component
{
    private const float enemiesCheckInterval = 2;
    private const int Crates = 3;
    private const int Barrels = 14;
    /// <summary>
    /// Rounded up: kills 1 to 5 select level 1, and the sixth selects level 2.
    /// </summary>
    private const int KillsPerLevel = 5;
    private const float EarningsFactor = 1.3f;

    private const int SpawnPointTries = 30;
    private const float SpawnClearance = 1.5f;
    private const float PlayerClearance = 7;

    private IReadOnlyList<Vector2>? spawnPoints;
    /// <summary>
    /// Tier 0 matches the starting value of difficultyTier; ReplacePack changes the two together.
    /// </summary>
    private List<SurvivalSpawnedEnemy> enemiesPack = SurvivalPacks.Build(tier: 0);
    private double lastTimeCheckedEnemies;
    private int tanksDestroyed;
    private bool revealedMap;

    public int difficultyTier { get; private set; }

    /// <summary>
    /// The first list stays; later calls have no effect.
    /// </summary>
    public void Initialize(IReadOnlyList<Vector2> spawners) => spawnPoints ??= spawners;

    /// <summary>Kills raise the selected level, which makes later enemies stronger.</summary>
    public void ProcessEnemyTankDestruction() =>
        GlobalCommons.Instance.ActualSelectedLevel = (int)MathF.Ceiling(++tanksDestroyed / (float)KillsPerLevel);

    /// <summary>Pays for the level's kills, and returns the amount.</summary>
    public int ProcessEarnings()
    {
        var level = Battle.State.currentGameStats;
        var kills = level.GameStatistics.GetStat(GameStatistics.Stat.TanksDestroyed);
        // One loot value, taken at the time of the call, is applied to all the kills, and
        // fractions are dropped: 5 * 3 * 1.3 = 19.5 pays 19.
        var amount = (int)MathF.Floor(MoneyLootCounter.GetEnemyMoneyLoot(forSurvival: true) * kills * EarningsFactor);
        level.PickupMoney(amount, showUIText: true);
        return amount;
    }

    protected override void OnStart()
    {
        lastTimeCheckedEnemies = Clock.Fixed;
        if (Battle.Mode != GlobalCommons.GameplayModes.SurvivalLevel)
            Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (!revealedMap)
            Battle.Fog.RevealAllImmediate();
        revealedMap = true;

        if (spawnPoints is not { Count: > 0 } points || !Battle.Level.LevelFullyInitialized)
            return;

        // Brings in at most one crate and one barrel per frame, so filling up from nothing spreads
        // over many frames. This comes before the freeze check and goes on during a freeze.
        if (Battle.Tracker.GetDestObstacleTypeCount(DestructableObstacleTypes.bonusCrate) < Crates)
            BringIn(Prefabs.bonusCratePrefab, points);
        if (Battle.Tracker.GetDestObstacleTypeCount(DestructableObstacleTypes.explosiveBarrel) < Barrels)
            BringIn(Prefabs.explodingBarrelPrefab, points);

        // A freeze does not move the time of the last check, so a check that falls due meanwhile
        // runs on the first frame after it.
        if (Clock.Since(lastTimeCheckedEnemies) < enemiesCheckInterval || Battle.State.IsFreezeActive)
            return;

        lastTimeCheckedEnemies = Clock.Fixed;
        // Looks only one tier ahead, so the difficulty rises by at most one per check.
        if (SurvivalPacks.IsDue(difficultyTier + 1, Clock.SinceSceneLoad))
            ReplacePack();
        RefillPack(points);
    }

    private static SceneObject BringIn(Template template, IReadOnlyList<Vector2> points)
    {
        var point = Rng.Pick(points);
        // Makes at most 30 picks. The last one is taken without testing it, so the search ends
        // even when the map is crowded.
        for (var tries = 1; tries < SpawnPointTries && !IsFree(point); tries++)
            point = Rng.Pick(points);

        Battle.Effects.CreateSpawnerSpawnEffect(point, ignoreChecks: false);
        return template.Instantiate(point);
    }

    private static bool IsFree(Vector2 point) =>
        !Battle.IsWithinBox(point, Battle.Player.HullPosition, PlayerClearance)
        && !Battle.Tracker.IsEnemyNear(point, SpawnClearance)
        && !Battle.Tracker.IsObstacleNear(point, SpawnClearance);

    /// <summary>Living tanks move over into slots of their weapon; those that find none fight on without being replaced.</summary>
    private void ReplacePack()
    {
        // Each living tank takes an empty slot, which is then no longer empty for the next. With
        // four machine gunners alive and three such slots, the fourth is left without one.
        var pack = SurvivalPacks.Build(++difficultyTier);
        foreach (var old in enemiesPack.Where(slot => slot.spawnedTank.Exists()))
            pack.Find(slot => slot.spawnedTank is null && slot.weaponType == old.weaponType)?.spawnedTank = old.spawnedTank;
        enemiesPack = pack;
    }

    private void RefillPack(IReadOnlyList<Vector2> points)
    {
        foreach (var slot in enemiesPack)
        {
            if (slot.spawnedTank.Exists())
                continue;

            slot.spawnedTank = BringIn(Prefabs.enemyTankPrefab, points);
            // The slot fixes the weapon, but the boss chance is drawn again for each replacement.
            slot.spawnedTank.Get<EnemyTankController>()
                .InitializeEnemy(EnemyTankController.EnemyTypes.tank, slot.weaponType, isBoss: Rng.Value < slot.chanceForBoss);
        }
    }
}
