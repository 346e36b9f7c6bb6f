using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.Units;

/// <summary>
/// Everything that fights or lies on the battlefield. Each member adds itself when it starts and removes itself when it goes.
/// The lists are handed out as they are, and callers may reorder them.
/// </summary>
public sealed class EnemiesTracker
{
    private readonly SurvivalModeController? survivalController =
        Battle.Mode == GlobalCommons.GameplayModes.SurvivalLevel ? Scene.TryFind<SurvivalModeController>() : null;

    public List<EnemyTankController> AllEnemies { get; } = [];

    public List<EnemySpawnerController> AllSpawners { get; } = [];

    public List<DestructableObstacleController> AllDestObstacles { get; } = [];

    public List<BonusController> AllBonuses { get; } = [];

    public List<BushController> AllBushes { get; } = [];

    public List<HomingRocket> AllHomingRockets { get; } = [];

    public void Track(EnemyTankController enemy) => AddOnce(AllEnemies, enemy);

    public void Track(EnemySpawnerController spawner) => AddOnce(AllSpawners, spawner);

    // An obstacle starts only once, and searching the list for each of a level's thousand walls would hold up its first frame.
    public void Track(DestructableObstacleController obstacle) => AllDestObstacles.Add(obstacle);

    public void Track(BonusController bonus) => AddOnce(AllBonuses, bonus);

    public void Track(BushController bush) => AddOnce(AllBushes, bush);

    public void Track(HomingRocket rocket) => AddOnce(AllHomingRockets, rocket);

    public void UnTrack(EnemyTankController enemy)
    {
        AllEnemies.Remove(enemy);
        survivalController?.ProcessEnemyTankDestruction();
    }

    public void UnTrack(EnemySpawnerController spawner) => AllSpawners.Remove(spawner);

    public void UnTrack(DestructableObstacleController obstacle) => AllDestObstacles.Remove(obstacle);

    public void UnTrack(BonusController bonus) => AllBonuses.Remove(bonus);

    public void UnTrack(BushController bush) => AllBushes.Remove(bush);

    public void UnTrack(HomingRocket rocket) => AllHomingRockets.Remove(rocket);

    public bool AreMoneyBonusesPresent() => AllBonuses.Exists(static bonus =>
        bonus.bonusType is BonusType.bronzeCoinBonus or BonusType.goldenCoinBonus or BonusType.platinumCoinBonus);

    public bool CheckRevealMapBonusPresent() => AllBonuses.Exists(static bonus => bonus.bonusType == BonusType.revealMapBonus);

    public int GetDestObstacleTypeCount(DestructableObstacleTypes type)
    {
        var count = 0;
        foreach (var obstacle in AllDestObstacles)
        {
            if (obstacle.destructableObstacleType == type)
                count++;
        }

        return count;
    }

    /// <summary>Whether an enemy's hull is within a distance of a point on both axes.</summary>
    public bool IsEnemyNear(Vector2 point, float reach, EnemyTankController? except = null)
    {
        foreach (var enemy in AllEnemies)
        {
            if (enemy != except && Battle.IsWithinBox(enemy.HullPosition, point, reach))
                return true;
        }

        return false;
    }

    /// <summary>Whether a crate, barrel or breakable wall is within a distance of a point on both axes.</summary>
    public bool IsObstacleNear(Vector2 point, float reach)
    {
        foreach (var obstacle in AllDestObstacles)
        {
            if (Battle.IsWithinBox(obstacle.Position, point, reach))
                return true;
        }

        return false;
    }

    private static void AddOnce<T>(List<T> members, T member)
    {
        if (!members.Contains(member))
            members.Add(member);
    }
}
