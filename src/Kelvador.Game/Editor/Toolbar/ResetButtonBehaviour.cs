namespace Kelvador.Game.Editor;

/// <summary>Starts over with an empty level, without asking.</summary>
public sealed class ResetButtonBehaviour : ToolbarButton
{
    protected override Action Action => ResetLevel;

    public void ResetLevel()
    {
        PlayClickSound();
        _controller.InitializeLevel(null);
    }
}
