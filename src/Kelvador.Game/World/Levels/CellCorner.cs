namespace Kelvador.Game.World;

/// <summary>The corner of its cell that a triangular wall piece fills.</summary>
public enum CellCorner
{
    None,
    TopRight,
    TopLeft,
    BottomRight,
    BottomLeft,
}
