/*
 * Draws each active cell of the grid as a square around the box's centre, ground first and body
 * over it.
 */
namespace Kelvador.Game.Editor;

/// <summary>The whole level in miniature, fitted into its object's box, so that the player sees what resizing does to it.</summary>
public sealed class LevelMap : Visual
{
    private const float LargestCell = 8;

    private static readonly uint Plain = Rgba.White.Pack();

    public EditorGrid? Grid { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Grid is null)
            return;

        var cells = new Vector2(Grid.Dimensions.x, Grid.Dimensions.y);
        var room = Owner.Box!.Size / cells;
        // The tighter axis decides, so cells stay square: 20 by 10 cells in a 100 by 100 box get
        // min(8, 5, 10) = 5.
        var size = MathF.Min(LargestCell, MathF.Min(room.X, room.Y));
        for (var i = 0; i < Grid.ActiveLevelItems.Count; i++)
        {
            var cell = Grid.ActiveLevelItems[i];
            // Rows count from the bottom, so Y is flipped: of 10 rows, row 0 lies at +4.5 cells
            // and row 9 at -4.5.
            var middle = (new Vector2(cell.gridPosition.x + 0.5f, cells.Y - cell.gridPosition.y - 0.5f) - cells / 2) * size;
            var area = Area.Around(middle, new Vector2(size));
            if (cell.Look.Ground is { } ground)
                list.AddSprite(ground, area, Owner.ToWorld, Plain);
            if (cell.Look.Body is { } body)
                list.AddSprite(body.Sprite, area, Owner.ToWorld, Plain);
        }
    }
}
