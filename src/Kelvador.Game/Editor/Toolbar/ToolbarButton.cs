namespace Kelvador.Game.Editor;

/// <summary>Gives the button of its object one action on the editor, and no other.</summary>
public abstract class ToolbarButton : Component
{
    public required LevelEditorController _controller { get; init; }

    protected abstract Action Action { get; }

    public static void PlayClickSound() => LevelEditorController.PlayClickSound();

    protected override void OnStart()
    {
        var button = Owner.Get<Button>();
        button.RemoveListeners();
        button.Clicked += Action;
    }
}
