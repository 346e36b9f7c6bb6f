namespace Kelvador.Game.Input;

/// <summary>The desktop's back key presses a way out that the player could click, so that whatever lies over it stops the key too.</summary>
public static class BackKey
{
    /// <summary>Clicks the first of the named buttons, in that order, that is live and on top where it is drawn.</summary>
    public static void PressFirstReachable(params ReadOnlySpan<string> names)
    {
        var reachable = Scene.FindAll<Button>()
            .FindAll(button => button.IsLive && Interaction.ControlAt(button.Box.ScreenArea.Center) == button);
        foreach (var name in names)
        {
            if (reachable.Find(button => button.Owner.Name == name) is { } wayOut)
            {
                wayOut.Click();
                return;
            }
        }
    }
}
