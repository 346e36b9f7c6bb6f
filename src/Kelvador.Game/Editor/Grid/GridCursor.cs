/*
 * Runs each late frame, after asking the editor which cell under the pointer can be edited, and
 * moves the marker there or hides it. A drag of the grid counts as having no cell.
 */
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Marks the cell under the mouse with a ghost of what a click would put there.</summary>
public sealed class GridCursor : Component
{
    public required LevelEditorController Editor { get; init; }

    public required SceneObject Marker { get; init; }

    public required ItemPicture Ghost { get; init; }

    protected override void OnLateFrame()
    {
        var cell = Editor.Grid._scrollRect.IsDragging ? null : Editor.EditableCellAt(Controls.Pointer);
        Marker.Active = cell is not null;
        if (cell is null)
            return;

        // The fill tool has no picture, and ItemLook.Of would throw for it, so floor stands in.
        var item = Editor.selectedChar == ItemTable.FillTool ? LevelCells.Floor : Editor.selectedChar;
        (Marker.Position, Marker.LocalScale) = (cell.Position, cell.Owner.LocalScale);
        Ghost.Owner.Active = cell.ItemChar != item;
        Ghost.Show(item);
    }
}
