namespace Kelvador.Game.World;

/// <summary>A rectangle of floor on the arena's board, placed by its lower left tile.</summary>
public sealed record Room(int xPos, int yPos, int roomWidth, int roomHeight, Direction enteringCorridor)
{
    /// <summary>The first room, in the middle of the board.</summary>
    public static Room SetupRoom(IntRange widthRange, IntRange heightRange, int columns, int rows)
    {
        var (width, height) = (widthRange.Random, heightRange.Random);
        return new Room((int)MathF.Round((columns - width) / 2f), (int)MathF.Round((rows - height) / 2f), width, height, Direction.North);
    }

    /// <summary>A room that holds the last tile of a corridor in its near side.</summary>
    public static Room SetupRoom(IntRange widthRange, IntRange heightRange, int columns, int rows, Corridor corridor)
    {
        var (width, height) = (widthRange.Random, heightRange.Random);
        var (endX, endY, direction) = (corridor.EndPositionX, corridor.EndPositionY, corridor.direction);
        if (direction is Direction.North or Direction.South)
        {
            var north = direction == Direction.North;
            height = Math.Min(height, north ? rows - endY : endY);
            return new Room(Beside(endX, width, columns), north ? endY : endY - height + 1, width, height, direction);
        }

        var east = direction == Direction.East;
        width = Math.Min(width, east ? columns - endX : endX);
        return new Room(east ? endX : endX - width + 1, Beside(endY, height, rows), width, height, direction);
    }

    private static int Beside(int corridorEnd, int size, int boardSize) =>
        Math.Clamp(Rng.Range(corridorEnd - size + 1, corridorEnd), 0, boardSize - size);
}
