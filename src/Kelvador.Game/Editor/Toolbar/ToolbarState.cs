using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Keeps the bars telling which pack and level are open, which tool is in hand and what a click will do.</summary>
public sealed class ToolbarState : Component
{
    private const string None = "none";

    private (LevelData.LevelPropeties? Level, string? Pack)? shown;
    private ItemLook? shownFloor;

    public required LevelEditorController Editor { get; init; }

    public required Label PackName { get; init; }

    public required Label LevelName { get; init; }

    public required Label ClickHint { get; init; }

    public required ItemPicture ItemPicture { get; init; }

    public required SceneObject ItemRing { get; init; }

    public required SceneObject FillRing { get; init; }

    protected override void OnLateFrame()
    {
        var fills = Editor.selectedChar == ItemTable.FillTool;
        (ItemRing.Active, FillRing.Active) = (!fills, fills);
        ClickHint.Text = fills ? "Click: turn void into floor" : "Click: place the item";

        if (ItemLook.Of(LevelCells.Floor) is var floor && floor != shownFloor)
        {
            shownFloor = floor;
            ItemPicture.Show(ItemPicture.ItemChar);
        }

        var files = JSONFileInteraction.Instance;
        var open = (files.CurrentLevel, Pack: files.CurrentLevelModeName ?? files.ModeName);
        if (open == shown)
            return;

        shown = open;
        PackName.Text = Path.GetFileNameWithoutExtension(open.Pack) ?? None;
        LevelName.Text = open.CurrentLevel?.Name ?? None;
    }
}
