namespace Kelvador.Game.Editor;

/// <summary>Starts over with an empty level, without asking.</summary>
public sealed class ResetButtonBehaviour : ToolbarButton
{
    protected override void Act() => _controller.InitializeLevel(null);
}
