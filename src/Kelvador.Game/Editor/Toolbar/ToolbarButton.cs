namespace Kelvador.Game.Editor;

/// <summary>Gives the button of its object the click cue and one action on the editor.</summary>
public abstract class ToolbarButton : Component
{
    public required LevelEditorController _controller { get; init; }

    protected abstract void Act();

    protected override void OnStart()
    {
        var button = Owner.Get<Button>();
        button.RemoveListeners();
        button.Clicked += LevelEditorController.PlayClickSound;
        button.Clicked += Act;
    }
}
