using Kelvador.Game.Editor;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>Plays a level that is drawn in the code, top row first, as a shared level: no bush, room or weather is added to it.</summary>
public static class Sketch
{
    public static Driver Play(string drawing, int level = 1, bool untilBuilt = true) =>
        Play([.. drawing.Split('\n', StringSplitOptions.TrimEntries).Reverse()], level, untilBuilt);

    public static Driver Play(List<string>? rows, int level = 1, bool untilBuilt = true) =>
        Driver.StartLevel(level, GameplayModes.CustomLevel, Loading(rows, TileMap.TilesType.DesertTiles), untilBuilt);

    /// <summary>Options with which the shared level to be played is a grid of one's own, bottom row first, at normal difficulty.</summary>
    public static RunOptions Loading(List<string>? rows, TileMap.TilesType scenery, RunOptions? options = null)
    {
        return (options ?? new RunOptions()) with { Prepare = Load + options?.Prepare };

        void Load(Runtime runtime)
        {
            LevelEditorController.LoadedCustomLevel = rows;
            LevelEditorController.LoadedCustomLevelTilesType = scenery;
            LevelEditorController.LoadedCustomLevelDamageMultiplier = 1;
        }
    }

    /// <summary>The intact crate, barrel or breakable wall on a cell.</summary>
    public static DestructableObstacleController ObstacleAt(int x, int y) => GameplayCommons.Instance.enemiesTracker.AllDestObstacles
        .Single(obstacle => LevelGrid.CellOf(obstacle.Position) is var cell && cell.x == x && cell.y == y);
}
