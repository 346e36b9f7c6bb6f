namespace Kelvador.Game.Core;

/// <summary>A grid cell or a grid size that is compared by value.</summary>
public record struct Point2(int x, int y)
{
    public override readonly int GetHashCode() => x ^ y;
}
