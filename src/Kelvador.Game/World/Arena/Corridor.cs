using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>A straight passage from one room of the arena to the next.</summary>
public sealed record Corridor(int startXPos, int startYPos, int corridorLength, Direction direction)
{
    public int EndPositionX => TileAt(corridorLength - 1).x;

    public int EndPositionY => TileAt(corridorLength - 1).y;

    public bool RunsEastWest => direction is Direction.East or Direction.West;

    /// <summary>A corridor out of a room. The lower the loop factor, the more often it turns left and curls the chain.</summary>
    public static Corridor SetupCorridor(
        Room room, IntRange length, IntRange roomWidth, IntRange roomHeight, int columns, int rows, bool firstCorridor, float loopFactor)
    {
        var direction = (Direction)Rng.Range(0, 4);
        if (!firstCorridor && direction == Turned(room.enteringCorridor, 2))
            direction = Turned(direction, 1);
        if (Rng.Value > loopFactor)
            direction = Turned(room.enteringCorridor, 3);

        var drawnLength = length.Random;
        var (left, bottom, right, top) = (room.xPos, room.yPos, room.xPos + room.roomWidth, room.yPos + room.roomHeight);
        var (x, y, longest) = direction switch
        {
            Direction.North => (Rng.Range(left, right - 1), top, rows - top - roomHeight.m_Min),
            Direction.East => (right, Rng.Range(bottom, top - 1), columns - right - roomWidth.m_Min),
            Direction.South => (Rng.Range(left, right), bottom, bottom - roomHeight.m_Min),
            _ => (left, Rng.Range(bottom, top), left - roomWidth.m_Min),
        };
        return new Corridor(x, y, drawnLength < 1 ? 1 : Math.Min(drawnLength, longest), direction);
    }

    /// <summary>The tile so many steps from the start.</summary>
    public Point2 TileAt(int step) => direction switch
    {
        Direction.North => new Point2(startXPos, startYPos + step),
        Direction.East => new Point2(startXPos + step, startYPos),
        Direction.South => new Point2(startXPos, startYPos - step),
        _ => new Point2(startXPos - step, startYPos),
    };

    private static Direction Turned(Direction direction, int quartersClockwise) => (Direction)(((int)direction + quartersClockwise) % 4);
}
