/*
 * Builds a board, furnishes it and crops it, starting afresh whenever a step fails, until a level
 * passes or the attempts run out. Furnishing must precede cropping, because the spare tiles are
 * given in uncropped board coordinates.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>Makes the arena's random levels: a chain of rooms and corridors, walled in and furnished for the player's progress.</summary>
public sealed class BoardCreator(int levelsCompleted)
{
    private const int MaxAttempts = 100;
    private const int FailuresPerExtraRoom = 3;
    private const int FewestRooms = 2;

    public BoardCreator()
        : this(GlobalCommons.Progress.LevelsCompleted)
    {
    }

    public enum TileType : byte
    {
        /// <summary>
        /// Must stay zero: ArenaBoard relies on a new tile array being all wall.
        /// </summary>
        Wall = 0,
        RoomFloor = 1,
        CorridorFloor = 2,
        SpecialWall = 3,
    }

    /// <exception cref="ArenaGenerationException">No attempt gave a closed level with room for every item.</exception>
    public List<string> GenerateLevel()
    {
        var (spawners, turrets) = ArenaLadder.At(levelsCompleted + 1);
        for (var failures = 0; failures < MaxAttempts; failures++)
        {
            // Every third failure adds a room to make space: six spawners get 6 rooms on the first
            // three attempts, 7 on the next three.
            var board = new ArenaBoard(Math.Max(FewestRooms, spawners.Length) + failures / FailuresPerExtraRoom);
            if (!board.CheckOuterWalls())
                continue;

            var cells = board.PrepareStringLevel();
            if (!new ArenaFurnisher(cells, board.SpareRoomTiles).SetLevelItems(spawners + turrets))
                continue;

            var level = cells.Select(row => new string(row)).ToList();
            LevelUtils.CropLevel(level);
            if (CheckCroppedLevelWalls(level))
                return level;
        }

        throw new ArenaGenerationException();
    }

    /// <summary>
    /// Any other character on the border would leave the level open at its edge.
    /// </summary>
    private static bool CheckCroppedLevelWalls(List<string> level) =>
        (level[0] + level[^1]).All(IsEligibleEdgeLevelItem)
        && level.All(row => IsEligibleEdgeLevelItem(row[0]) && IsEligibleEdgeLevelItem(row[^1]));

    private static bool IsEligibleEdgeLevelItem(char cell) => cell is LevelCells.Void or LevelCells.SolidWall;
}
