/*
 * Registers the level editor's scene and templates, pairing each key with the method that builds
 * it. The library passes on to PackPanels, UserLevelsScene and SharingPopups, which add their own
 * entries.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;

namespace Kelvador.Content.Editor;

/// <summary>The level editor's scene and templates.</summary>
public static class EditorContent
{
    /// <summary>A cell's side before the grid scales it.</summary>
    internal const float CellSide = 72;

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Editor, EditorScene.Build);
        content.AddTemplate(Prefabs.levelEditorItemPrefab, Cell);
        content.AddTemplate(Prefabs.EditorItemSelectionMenu, EditorPopups.Palette);
        content.AddTemplate(Prefabs.EditorResizeMenu, EditorPopups.ResizeMenu);
        content.AddTemplate(Prefabs.LevelEditorSeasonMenu, EditorPopups.SceneryMenu);
        content.AddTemplate(Prefabs.EditorLevelCompletedMenu, EditorPopups.TestResult);
        PackPanels.Register(content);
        UserLevelsScene.Register(content);
        SharingPopups.Register(content);
    }

    /// <summary>
    /// EditorScene sizes its cursor by the same CellSide, so cell and cursor match before any
    /// scaling. The image starts without a sprite.
    /// </summary>
    private static SceneObject Cell() =>
        Surfaces.NewBox("LevelEditorItem", CellSide, CellSide).With(new Image { TakesClicks = false }, new EditorItem());
}
