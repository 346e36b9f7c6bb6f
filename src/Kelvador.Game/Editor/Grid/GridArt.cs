namespace Kelvador.Game.Editor;

/// <summary>
/// Draws what stands on the visible cells, within its object's box. Shadows, guns and bushes reach over their neighbours, so the grid
/// is drawn pass by pass rather than cell by cell; it all comes from one atlas page and makes one batch.
/// </summary>
public sealed class GridArt : Visual
{
    private static readonly uint Plain = Rgba.White.Pack();

    private readonly List<EditorItem> showing = [];

    public required EditorGrid Grid { get; init; }

    protected override void Draw(DrawList list)
    {
        showing.Clear();
        for (var i = 0; i < Grid.ActiveLevelItems.Count; i++)
        {
            if (Grid.ActiveLevelItems[i] is { Visible: true, Look.Body: not null } cell)
                showing.Add(cell);
        }

        list.Clip = Owner.Box!.ScreenArea;
        foreach (var cell in showing)
            Add(list, cell, cell.Look.Shadow, Plain);

        foreach (var cell in showing)
        {
            if (cell.Look.IsWall)
                Add(list, cell, cell.Look.Body, Plain);
        }

        foreach (var cell in showing)
        {
            if (!cell.Look.IsWall)
                Add(list, cell, cell.Look.Body, cell.Tint.Pack());
        }

        foreach (var cell in showing)
            Add(list, cell, cell.Look.Gun, Plain);
        list.Clip = null;
    }

    private static void Add(DrawList list, EditorItem cell, ItemLayer? layer, uint color)
    {
        if (layer is not null)
            list.AddSprite(layer.Sprite, layer.AreaIn(cell.Box.Width), cell.Owner.ToWorld, color);
    }
}
