namespace Kelvador.Game.Editor;

/// <summary>Makes the back key press whichever way out lies on top: a popup's, or else the editor's own.</summary>
public sealed class EditorBackKey : Component
{
    private static readonly string[] WaysOut = ["CancelButton", "NoButton", "CloseButton", "OKButton", "BackButton"];

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape))
            PressWayOut();
    }

    private static void PressWayOut()
    {
        var reachable = Scene.FindAll<Button>()
            .FindAll(button => button.IsLive && Interaction.ControlAt(button.Box.ScreenArea.Center) == button);
        WaysOut.SelectMany(name => reachable.Where(button => button.Owner.Name == name)).FirstOrDefault()?.Click();
    }
}
