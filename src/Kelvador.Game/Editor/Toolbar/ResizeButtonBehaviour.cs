namespace Kelvador.Game.Editor;

/// <summary>Opens the resize panel.</summary>
public sealed class ResizeButtonBehaviour : ToolbarButton
{
    public required EditorResizeMenu _resizePanel { get; init; }

    protected override Action Action => OpenResizePanel;

    public void OpenResizePanel()
    {
        PlayClickSound();
        _resizePanel.Show();
    }
}
