namespace Kelvador.Game.World;

/// <summary>The points of the compass on the arena's board, clockwise.</summary>
public enum Direction
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
