using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>The level as pooled cells in a scroll view. Cells are named by column and by row counted from the top.</summary>
public sealed class EditorGrid : Component
{
    private const float globalItemsScaleCoeff = 0.8f;
    private const float MarginInTemplateWidths = 3;
    private const float CullingMargin = 60;

    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly List<EditorItem> LevelItemsPool = [];
    private readonly List<EditorItem> activeLevelItems = [];
    private EditorItem[,] level = new EditorItem[0, 0];
    private float templateWidth;
    private Vector2 topLeftCorner;
    private Vector2? culledAt;

    /// <summary>Its content, the cells' parent, has its pivot at the top left.</summary>
    public required ScrollView _scrollRect { get; init; }

    /// <summary>The cells in use, column by column from the left, each from the bottom up.</summary>
    public IReadOnlyList<EditorItem> ActiveLevelItems => activeLevelItems;

    public Point2 Dimensions => new(level.GetLength(0), level.GetLength(1));

    /// <summary>The fewest columns and rows that cover the screen: the size of a new level, and where shrinking stops.</summary>
    public Point2 minimunLevelDimensions { get; private set; }

    /// <summary>From one cell to the next, in canvas units.</summary>
    public float CellSize { get; private set; }

    /// <summary>The scroll position, 0 to 1 on each axis.</summary>
    public Vector2 Pan
    {
        get => Vector2.Clamp(_scrollRect.NormalizedPosition, Vector2.Zero, Vector2.One);
        set => _scrollRect.NormalizedPosition = float.IsFinite(value.X + value.Y) ? value : Anchor.Center;
    }

    private Box Content => _scrollRect.Content;

    public EditorItem this[int x, int y] => level[x, y];

    /// <summary>Makes all the cells that the largest level needs, and measures them.</summary>
    public void FillPool()
    {
        var gridItemsScale = CameraController.DEFAULT_ORTO / CameraController.GetOrthoSize() * globalItemsScaleCoeff;
        for (var i = 0; i < LevelText.MaxSide * LevelText.MaxSide; i++)
        {
            var cell = Prefabs.levelEditorItemPrefab.Instantiate(Content.Owner).Get<EditorItem>();
            cell.InitializeItem();
            (cell.Owner.LocalScale, cell.Visible) = (new Vector2(gridItemsScale), false);
            LevelItemsPool.Add(cell);
        }

        var size = LevelItemsPool[0].Box.Size;
        templateWidth = size.X == size.Y ? size.X : throw new InvalidOperationException("level item is not square");
        CellSize = templateWidth * gridItemsScale;
        var cover = _scrollRect.Box.Size / CellSize;
        minimunLevelDimensions = new Point2((int)MathF.Ceiling(cover.X), (int)MathF.Ceiling(cover.Y));
    }

    /// <summary>Lays out a level that <see cref="LevelText.CanBeShown"/>.</summary>
    public void Show(IReadOnlyList<string> text)
    {
        foreach (var cell in activeLevelItems)
            cell.Visible = false;
        activeLevelItems.Clear();

        var (columns, rows) = (text[0].Length, text.Count);
        var extent = new Vector2(columns, rows) * CellSize;
        Content.Size = Vector2.Max(extent + new Vector2(MarginInTemplateWidths * templateWidth), _scrollRect.Box.Size);
        topLeftCorner = Content.Area.Center + new Vector2(-extent.X, extent.Y) / 2;
        level = new EditorItem[columns, rows];
        for (var x = 0; x < columns; x++)
        {
            for (var y = rows - 1; y >= 0; y--)
            {
                var cell = level[x, y] = LevelItemsPool[activeLevelItems.Count];
                activeLevelItems.Add(cell);
                cell.SetPosition(topLeftCorner + new Vector2(x + 0.5f, -y - 0.5f) * CellSize);
                cell.SetGridPosition(x, y);
                cell.UpdateItem(text[rows - 1 - y][x]);
            }
        }

        culledAt = null;
    }

    /// <summary>The level as text, bottom row first.</summary>
    public List<string> ToText() =>
    [
        .. Enumerable.Range(0, Dimensions.y).Reverse()
            .Select(y => string.Concat(Enumerable.Range(0, Dimensions.x).Select(x => level[x, y].ItemChar))),
    ];

    /// <summary>Redraws every cell, after a change of scenery.</summary>
    public void Repaint()
    {
        foreach (var cell in activeLevelItems)
            cell.UpdateItem(cell.ItemChar);
    }

    /// <summary>The cell under a pixel of the screen; null on the border and beyond it.</summary>
    public EditorItem? InnerCellAt(Vector2 pixel)
    {
        var place = (Content.Owner.ToLocal(Camera.Main.ScreenToWorld(pixel)) - topLeftCorner) / CellSize;
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(-place.Y));
        return x > 0 && y > 0 && x < Dimensions.x - 1 && y < Dimensions.y - 1 ? level[x, y] : null;
    }

    /// <summary>Turns player starts into floor, from the bottom row up, stopping early if the chosen cell is one already.</summary>
    public void RemoveOtherStarts(EditorItem chosen)
    {
        for (var y = Dimensions.y - 1; y >= 0; y--)
        {
            for (var x = 0; x < Dimensions.x; x++)
            {
                if (level[x, y].ItemChar != LevelCells.Start)
                    continue;
                if (level[x, y] == chosen)
                    return;
                level[x, y].UpdateItem(LevelCells.Floor);
            }
        }
    }

    /// <summary>Turns a cell, and all the void connected to it, into floor.</summary>
    public void FillWithClear(EditorItem cell)
    {
        cell.UpdateItem(LevelCells.Floor);
        foreach (var step in Neighbours)
        {
            var (x, y) = (cell.gridPosition.x + step.X, cell.gridPosition.y + step.Y);
            if (x >= 0 && y >= 0 && x < Dimensions.x && y < Dimensions.y && level[x, y].ItemChar == LevelCells.Void)
                FillWithClear(level[x, y]);
        }
    }

    // All cells are checked in a frame that panned: sharing them out over several would leave gaps at the edge of a quick drag.
    protected override void OnLateFrame()
    {
        var pan = Content.Owner.LocalPosition;
        if (pan == culledAt)
            return;

        culledAt = pan;
        var view = _scrollRect.Viewport.Area;
        foreach (var cell in activeLevelItems)
            cell.Visible = view.IsNear(pan + cell.Owner.LocalPosition, CullingMargin);
    }
}
