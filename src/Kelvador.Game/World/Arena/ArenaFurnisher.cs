/*
 * Draws random free tiles and writes item characters into the cell grid, removing each used tile
 * from the room lists so that nothing is placed twice. The player goes first, because enemies are
 * kept away from that tile. A false result leaves the grid partly furnished, and the caller then
 * discards the whole board.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>Puts the player, the enemies and the clutter on the free tiles of an arena's rooms.</summary>
internal sealed class ArenaFurnisher(char[][] cells, List<List<Point2>> spareRoomTiles)
{
    private const int TriesPerPack = 5000;
    private const int TilesPerTry = 9;
    private const int SafeDistance = 6;
    private const float GoldenTankThreshold = 0.8f;
    private const char GoldenTank = 'F';

    /// <summary>False when something found no place.</summary>
    public bool SetLevelItems(string enemies)
    {
        if (SetLevelItem(LevelCells.Start, room: 0, evadePoint: null) is not { } player)
            return false;

        var roomCount = spareRoomTiles.Count;
        // With 5 rooms this gives 5 crates, 2 barrels, and 2 to 6 of each kind of brick wall.
        var (extraBricks, extraHarderBricks) = (Rng.Range(0, roomCount), Rng.Range(0, roomCount));
        return enemies.All(enemy => SetLevelItemPack(enemy, 1, player))
            && SetLevelItemPack(LevelCells.Crate, roomCount)
            && SetLevelItemPack(LevelCells.BrickWall, extraBricks + roomCount / 2)
            && SetLevelItemPack(LevelCells.HarderBrickWall, extraHarderBricks + roomCount / 2)
            && SetLevelItemPack(LevelCells.Barrel, roomCount / 2)
            && (Rng.Value <= GoldenTankThreshold || SetLevelItemPack(GoldenTank, 1, player));
    }

    /// <summary>Spreads items over the rooms. What must keep away from the player also keeps out of the player's room.</summary>
    private bool SetLevelItemPack(char itemType, int itemCount, Point2? evadePoint = null)
    {
        // Room 0 holds the player, so skipping it needs at least two rooms, which BoardCreator
        // guarantees.
        var firstRoom = evadePoint is null ? 0 : 1;
        List<int> untriedRooms = [];
        for (var tries = 0; itemCount > 0 && tries < TriesPerPack; tries++)
        {
            // Refilled only once every room has had a turn, which spreads the items evenly.
            if (untriedRooms.Count == 0)
                untriedRooms.AddRange(Enumerable.Range(firstRoom, spareRoomTiles.Count - firstRoom));

            var room = Rng.Pick(untriedRooms);
            untriedRooms.Remove(room);
            if (SetLevelItem(itemType, room, evadePoint) is not null)
                itemCount--;
        }

        return itemCount == 0;
    }

    private Point2? SetLevelItem(char itemType, int room, Point2? evadePoint)
    {
        var spare = spareRoomTiles[room];
        for (var tries = 0; tries < TilesPerTry && spare.Count > 0; tries++)
        {
            var tile = Rng.Pick(spare);
            // Refused only when near on both axes: 6 across and 6 up is too close, 7 across and 0
            // up is fine. Without an evade point the pattern fails and any tile will do.
            if (evadePoint is var (x, y) && Math.Abs(tile.x - x) <= SafeDistance && Math.Abs(tile.y - y) <= SafeDistance)
                continue;

            spare.Remove(tile);
            cells[tile.x][tile.y] = itemType;
            return tile;
        }

        return null;
    }
}
