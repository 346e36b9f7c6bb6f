using Kelvador.Game.Input;

namespace Kelvador.Game.Editor;

/// <summary>Makes the back key press whichever way out lies on top: a popup's, or else the editor's own.</summary>
public sealed class EditorBackKey : Component
{
    private static readonly string[] WaysOut = ["CancelButton", "NoButton", "CloseButton", "OKButton", "BackButton"];

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape))
            BackKey.PressFirstReachable(WaysOut);
    }
}
