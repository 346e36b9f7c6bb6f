using Kelvador.Game.Input;

namespace Kelvador.Game.Editor;

/// <summary>With no popup open, the back key presses the editor's own Back button.</summary>
public sealed class EditorBackKey : Component
{
    protected override void OnFrame()
    {
        if (BackKey.IsPressedForScene)
            BackKey.PressFirstReachable("BackButton");
    }
}
