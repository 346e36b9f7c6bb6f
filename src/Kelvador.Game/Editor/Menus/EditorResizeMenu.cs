/*
 * Turns the panel's eight buttons into calls to ExpandLevel and ShrinkLevel on the scene's
 * LevelEditorController, which holds the size limits and rebuilds the grid. The size labels and
 * the miniature map are refreshed when the panel is shown and after each click. OnStart must have
 * run before Show, since it finds the editor that the refresh reads.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Text;
using static Kelvador.Game.Editor.LevelEditorController;

namespace Kelvador.Game.Editor;

/// <summary>Grows or shrinks the edited level a line at a time, on any of its four sides.</summary>
public sealed class EditorResizeMenu : Component
{
    private static readonly (string Expand, string Shrink, LevelResizeDirection Direction)[] Sides =
    [
        ("ResizeUpwardButton", "DownsizeUpButton", LevelResizeDirection.Up),
        ("ResizeRightButton", "DownsizeRightButton", LevelResizeDirection.Right),
        ("ResizeLeftButton", "DownsizeLeftButton", LevelResizeDirection.Left),
        ("ResizeDownButton", "DownsizeDownButton", LevelResizeDirection.Down),
    ];

    private LevelEditorController levelEditorController = null!;

    public enum ResizeType
    {
        Shrink = 0,
        Expand = 1,
    }

    /// <summary>The panel's root, which is shown and hidden.</summary>
    public required SceneObject _container { get; init; }

    public required LevelMap Map { get; init; }

    public void Show()
    {
        PlayClickSound();
        _container.Active = true;
        RefreshDimensionsText();
    }

    public void OkButtonClick()
    {
        PlayClickSound();
        _container.Active = false;
    }

    public void ResizeClick(ResizeType resizeType, LevelResizeDirection resizeDirection)
    {
        var editor = levelEditorController;
        // The editor returns false, without changing the size, when the side is already at its
        // limit; that only picks the other sound.
        if (resizeType == ResizeType.Expand ? editor.ExpandLevel(resizeDirection) : editor.ShrinkLevel(resizeDirection))
            SoundManager.instance.PlayEnemyEmojiSound();
        else
            SoundManager.instance.PlayNotAvailableSound();
        RefreshDimensionsText();
    }

    public void RefreshDimensionsText()
    {
        var size = levelEditorController.GetLevelDimensions();
        _container.Find<Label>("WidthText").Text = Phrase.Of("EditorResizeWidth") + size.x;
        _container.Find<Label>("HeightText").Text = Phrase.Of("EditorResizeHeight") + size.y;
        // The map draws nothing until it has been given the grid here.
        Map.Grid = levelEditorController.Grid;
    }

    protected override void OnStart()
    {
        levelEditorController = Scene.Find<LevelEditorController>();
        _container.Find<Button>("OKButton").Clicked += OkButtonClick;
        foreach (var (expand, shrink, direction) in Sides)
        {
            // Each pass of the loop has its own direction, so each handler keeps the side that it
            // was made for.
            _container.Find<Button>(expand).Clicked += () => ResizeClick(ResizeType.Expand, direction);
            _container.Find<Button>(shrink).Clicked += () => ResizeClick(ResizeType.Shrink, direction);
        }
    }
}
