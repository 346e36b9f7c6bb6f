namespace Kelvador.Game.World;

/// <summary>The standing fog covers by cell.</summary>
internal sealed class CoverGrid(int columns, int rows)
{
    private readonly VisibilityCover?[,] covers = new VisibilityCover?[columns, rows];

    public VisibilityCover? this[int x, int y] => x >= 0 && x < columns && y >= 0 && y < rows ? covers[x, y] : null;

    /// <summary>The cover that is less than a distance (at most half a cell) from a point on both axes.</summary>
    public VisibilityCover? Near(Vector2 point, float distance)
    {
        var (x, y) = LevelGrid.CellOf(point);
        if (this[x, y] is not { } cover)
            return null;

        var offset = Vector2.Abs(cover.CachedPosition - point);
        return offset.X < distance && offset.Y < distance ? cover : null;
    }

    public void Add(VisibilityCover cover) => Set(cover.CachedPosition, cover);

    public void Remove(VisibilityCover cover) => Set(cover.CachedPosition, null);

    private void Set(Vector2 position, VisibilityCover? cover)
    {
        var (x, y) = LevelGrid.CellOf(position);
        covers[x, y] = cover;
    }
}
