/*
 * Stores the picked scenery in LevelEditorController's static state, then repaints the grid and
 * this menu's own checkboxes and preview pictures from it. The editor's season button is refreshed
 * only when OK closes and destroys the menu.
 */
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Picks the scenery in which the edited level is shown and test-played. A choice takes effect at once.</summary>
public sealed class LevelEditorSeasonMenu : Component
{
    private static readonly (string Button, TileMap.TilesType Scenery)[] Choices =
    [
        ("SummerButton", TileMap.TilesType.SummerTiles),
        ("DesertButton", TileMap.TilesType.DesertTiles),
        ("WinterButton", TileMap.TilesType.WinterTiles),
    ];

    private LevelEditorController lec = null!;

    public void SelectSeason(TileMap.TilesType tilesType)
    {
        // Stored before the refresh below, which ticks the checkbox that matches the stored value.
        LevelEditorController.LevelToWorkWithTilesType = tilesType;
        LevelEditorController.PlayClickSound();
        RefreshCheckboxesState();
        lec.Grid.Repaint();
    }

    public void RefreshCheckboxesState()
    {
        // Setting all three toggles from one value keeps exactly one ticked, provided the stored
        // scenery is among the choices.
        foreach (var (button, scenery) in Choices)
            Owner.Find<Toggle>(button).IsOn = scenery == LevelEditorController.LevelToWorkWithTilesType;
        Owner.Find<Image>("BushImage").Sprite = ItemLook.Bush;
        Owner.Find<Image>("GroundImage").Sprite = ItemLook.Of(LevelCells.Floor).Ground;
    }

    public void OKButtonClick()
    {
        lec.RefreshSceneryButtonSprite();
        LevelEditorController.PlayClickSound();
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        lec = Scene.Find<LevelEditorController>();
        Owner.Find<Button>("OKButton").Clicked += OKButtonClick;
        foreach (var (button, scenery) in Choices)
            Owner.Find<Button>(button).Clicked += () => SelectSeason(scenery);
        RefreshCheckboxesState();
    }
}
