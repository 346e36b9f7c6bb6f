using Kelvador.Game.Core;
using static Kelvador.Game.World.BoardCreator;

namespace Kelvador.Game.World;

/// <summary>One attempt at an arena's floor plan: its rooms, corridors and gates.</summary>
internal sealed class ArenaBoard
{
    private const int columns = 100;
    private const int rows = 100;
    private const float LowestLoopFactor = 0.8f;

    private static readonly IntRange roomWidth = new(6, 10), roomHeight = new(6, 10), corridorLength = new(2, 6);

    private readonly TileType[,] tiles = new TileType[columns, rows];
    private readonly List<Room> rooms = [];
    private readonly List<Corridor> corridors = [];
    private readonly List<Gate> verticalGates = [], horizontalGates = [];

    public ArenaBoard(int roomCount)
    {
        CreateRoomsAndCorridors(roomCount);
        SetTilesValuesForRooms();
        SetTilesValuesForCorridors();
        CheckGates();
    }

    /// <summary>For each room, its tiles that are free for items. A tile that two rooms share belongs to the first.</summary>
    public List<List<Point2>> SpareRoomTiles { get; } = [];

    /// <summary>Whether the board's outermost tiles are untouched, so that there is room for the wall around the floor.</summary>
    public bool CheckOuterWalls() =>
        Enumerable.Range(0, columns).All(x => tiles[x, 0] == TileType.Wall && tiles[x, rows - 1] == TileType.Wall)
        && Enumerable.Range(0, rows).All(y => tiles[0, y] == TileType.Wall && tiles[columns - 1, y] == TileType.Wall);

    /// <summary>The board as level rows, transposed: each row is one of the board's columns.</summary>
    public char[][] PrepareStringLevel()
    {
        var cells = Enumerable.Range(0, columns).Select(_ => new string(LevelCells.Void, rows).ToCharArray()).ToArray();
        for (var x = 1; x < columns - 1; x++)
        {
            for (var y = 1; y < rows - 1; y++)
            {
                if (tiles[x, y] == TileType.Wall)
                    continue;

                cells[x][y] = tiles[x, y] == TileType.SpecialWall ? LevelCells.Gate : LevelCells.Floor;
                foreach (var row in cells.AsSpan(x - 1, 3))
                    row.AsSpan(y - 1, 3).Replace(LevelCells.Void, LevelCells.SolidWall);
            }
        }

        return cells;
    }

    private void CreateRoomsAndCorridors(int roomCount)
    {
        var loopFactor = Rng.Range(LowestLoopFactor, 1f);
        rooms.Add(Room.SetupRoom(roomWidth, roomHeight, columns, rows));
        while (rooms.Count < roomCount)
        {
            var isFirst = rooms.Count == 1;
            var corridor = Corridor.SetupCorridor(rooms[^1], corridorLength, roomWidth, roomHeight, columns, rows, isFirst, loopFactor);
            corridors.Add(corridor);
            rooms.Add(Room.SetupRoom(roomWidth, roomHeight, columns, rows, corridor));
        }
    }

    private void SetTilesValuesForRooms()
    {
        foreach (var room in rooms)
        {
            List<Point2> spare = [];
            for (var x = room.xPos; x < room.xPos + room.roomWidth; x++)
            {
                for (var y = room.yPos; y < room.yPos + room.roomHeight; y++)
                {
                    if (tiles[x, y] != TileType.RoomFloor)
                        spare.Add(new Point2(x, y));
                    tiles[x, y] = TileType.RoomFloor;
                }
            }

            SpareRoomTiles.Add(spare);
        }
    }

    private void SetTilesValuesForCorridors()
    {
        foreach (var (index, corridor) in corridors.Index())
        {
            var mayGetGates = index == 0 || Rng.Toss;
            for (var step = 0; step < corridor.corridorLength; step++)
            {
                // Two tiles wide: the second lies above or to the right, unless the board ends there.
                var (x, y) = corridor.TileAt(step);
                var low = corridor.RunsEastWest ? new Point2(x, Math.Min(y, rows - 2)) : new Point2(Math.Min(x, columns - 2), y);
                var high = corridor.RunsEastWest ? low with { y = low.y + 1 } : low with { x = low.x + 1 };
                var isGate = mayGetGates && (step == 1 || step == corridor.corridorLength - 2);
                tiles[low.x, low.y] = tiles[high.x, high.y] = isGate ? TileType.SpecialWall : TileType.CorridorFloor;
                if (isGate)
                    (corridor.RunsEastWest ? verticalGates : horizontalGates).Add(new Gate(low, high, index));
            }
        }
    }

    /// <summary>Leaves each corridor at most one gate, and only one that closes it from wall to wall.</summary>
    private void CheckGates()
    {
        HashSet<int> gatedCorridors = [];
        foreach (var (low, high, corridor) in verticalGates.Concat(horizontalGates))
        {
            var (dx, dy) = (high.x - low.x, high.y - low.y);
            if (IsFloorType(low.x - dx, low.y - dy) || IsFloorType(high.x + dx, high.y + dy) || !gatedCorridors.Add(corridor))
                tiles[low.x, low.y] = tiles[high.x, high.y] = TileType.CorridorFloor;
        }
    }

    private bool IsFloorType(int x, int y) =>
        x is >= 0 and < columns && y is >= 0 and < rows && tiles[x, y] is TileType.RoomFloor or TileType.CorridorFloor;

    private readonly record struct Gate(Point2 Low, Point2 High, int Corridor);
}
