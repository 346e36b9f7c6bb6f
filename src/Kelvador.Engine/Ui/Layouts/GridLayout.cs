namespace Kelvador.Engine.Ui;

/// <summary>Gives the children one size and sets them in rows, from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>The size that each child is given.</summary>
    public Vector2 CellSize { get; set => field = Changed(value); } = new(100);

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set => field = Changed(value); }

    /// <summary>Cells to a row; 0 for as many as fit.</summary>
    public int Columns { get; set => field = Changed(value); }

    private protected override void Arrange(List<Box> children)
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Box.Width - 2 * Padding.X + Spacing.X + 0.01f) / pitch.X));
        var rows = (children.Count + columns - 1) / columns;
        var size = Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * pitch - Spacing);
        if (FitsContent)
            Box.Height = size.Y + 2 * Padding.Y;

        var block = Aligned(size);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            children[i].Size = CellSize;
            Put(children[i], new Vector2(block.Min.X + column * pitch.X, block.Max.Y - row * pitch.Y - CellSize.Y));
        }
    }
}
