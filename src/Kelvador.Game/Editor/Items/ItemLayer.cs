namespace Kelvador.Game.Editor;

/// <summary>One of the world's sprites in an item's picture, with its scale and its offset in cells.</summary>
public sealed record ItemLayer(Sprite Sprite, float Scale = 1, Vector2 Offset = default)
{
    private const float ArtUnitsPerCell = 128;

    public ItemLayer(string sprite, float scale = 1, Vector2 offset = default)
        : this(Sprite.Named(sprite), scale, offset)
    {
    }

    /// <summary>The rectangle that it covers around the middle of a cell of some size.</summary>
    public Area AreaIn(float cellSize)
    {
        var size = Sprite.Size * (Scale * cellSize / ArtUnitsPerCell);
        var corner = Offset * cellSize - Sprite.Pivot * size;
        return new Area(corner, corner + size);
    }
}
