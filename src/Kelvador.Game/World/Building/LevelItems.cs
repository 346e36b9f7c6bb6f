/*
 * Sorts a grid's item cells into a queue by distance from the player's start, then turns them into
 * scene objects one at a time. LevelBuilder fetches the queue once and drains up to three entries
 * a frame, so the things near the player appear first and the cost is spread out.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>Brings a level's enemies, spawners, crates and barrels in.</summary>
internal static class LevelItems
{
    /// <summary>The item cells of a grid, nearest to the player's start first.</summary>
    public static Queue<LevelSpawnItem> NearestFirst(List<string> level)
    {
        var start = level.GetPlayerPosition();
        // Squared distance sorts like distance and saves the root: from a start at (4, 4), (5, 5)
        // scores 2 and comes before (6, 4) with 4. Ties keep the grid's order.
        return new Queue<LevelSpawnItem>(level.Cells()
            .Where(cell => LevelCells.IsItem(cell.Cell))
            .OrderBy(cell => new Vector2(cell.X - start.x, cell.Y - start.y).LengthSquared())
            .Select(cell => new LevelSpawnItem(cell.Cell, new IntVector2(cell.X, cell.Y))));
    }

    /// <summary>
    /// A cell whose kind has no case here spawns nothing and raises no error, so a new item kind
    /// needs its own case.
    /// </summary>
    public static void Spawn(LevelSpawnItem item)
    {
        var position = LevelGrid.PositionOf(item.coords.x, item.coords.y);
        var cell = LevelCells.Describe(item.itemChar);
        switch (cell.Kind)
        {
            case CellKind.Spawner:
                Prefabs.enemiesSpawnerPrefab.Instantiate(position).Get<EnemySpawnerController>().InitializeSpawner(cell.SpawnerLevel);
                break;
            case CellKind.Tank or CellKind.Boss or CellKind.Turret:
                // A boss is created as an ordinary tank and differs only by the isBoss flag.
                var type = cell.Kind == CellKind.Turret ? EnemyTankController.EnemyTypes.turret : EnemyTankController.EnemyTypes.tank;
                EnemyTankController.Create(position, cell.Weapon, type, isBoss: cell.Kind == CellKind.Boss);
                break;
            case CellKind.Barrel:
                Prefabs.explodingBarrelPrefab.Instantiate(position);
                break;
            case CellKind.Crate:
                Prefabs.bonusCratePrefab.Instantiate(position);
                break;
            case CellKind.PrizeCrate:
                Prefabs.bonusCratePrefab.Instantiate(position).Get<DestructableObstacleController>().InitSpecialPrizeCrate();
                break;
        }
    }
}
