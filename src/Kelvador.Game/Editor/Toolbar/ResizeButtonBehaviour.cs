namespace Kelvador.Game.Editor;

/// <summary>Opens the resize panel.</summary>
public sealed class ResizeButtonBehaviour : ToolbarButton
{
    public required EditorResizeMenu _resizePanel { get; init; }

    protected override void Act() => _resizePanel.Show();
}
