namespace Kelvador.Game.Input;

/// <summary>
/// The desktop's back key. It closes the topmost popup by pressing the very button that the player would click to close it, so that
/// it sounds, checks and ends the same; a popup with no way out keeps it. Only with no popup open does the press reach the scene.
/// A dialog that names its close in <see cref="DialogKeys"/> takes the press for that button itself, and this never sees it.
/// </summary>
public static class BackKey
{
    // A popup's way out, from the most cautious: a dialog that offers Cancel beside OK is left by Cancel.
    private static readonly string[] WaysOut = ["CancelButton", "NoButton", "CloseButton", "OKButton", "BackButton"];

    private static readonly PerRun<bool> LeftToScene = new();

    /// <summary>Whether the back key went down in this frame with no popup open, so that it has the scene's own meaning.</summary>
    public static bool IsPressedForScene => LeftToScene.Value;

    /// <summary>Takes this frame's press. The hub calls it before any scene steps, so that no scene acts on a press a popup took.</summary>
    public static void Update()
    {
        LeftToScene.Value = false;
        if (!Controls.WasPressed(Key.Escape))
            return;
        if (TopmostPopup() is { } popup)
            PressWayOut(popup);
        else
            LeftToScene.Value = true;
    }

    /// <summary>Clicks the first of the named buttons, in that order, that is live and on top where it is drawn; false if none is.</summary>
    public static bool PressFirstReachable(params ReadOnlySpan<string> names) => PressFirstReachable(Scene.FindAll<Button>(), names);

    /// <summary>Clicks the button if it is live and on top where it is drawn; false if it is not.</summary>
    public static bool PressIfReachable(Button button)
    {
        if (!IsReachable(button))
            return false;
        button.Click();
        return true;
    }

    private static bool PressFirstReachable(List<Button> buttons, ReadOnlySpan<string> names)
    {
        var reachable = buttons.FindAll(IsReachable);
        foreach (var name in names)
        {
            if (reachable.Find(button => button.Owner.Name == name) is { } wayOut)
            {
                wayOut.Click();
                return true;
            }
        }

        return false;
    }

    // Popups fill the screen, so the first one among what lies under its middle is the one on top.
    private static Popup? TopmostPopup()
    {
        foreach (var hit in Interaction.HitsAt(Screen.Size / 2))
        {
            for (var above = hit.Owner; above is not null; above = above.Parent)
            {
                if (above.TryGet<Popup>() is { IsLive: true } popup)
                    return popup;
            }
        }

        return null;
    }

    // A popup that is one big button, such as a hint that any tap takes away, is left by that tap.
    private static void PressWayOut(Popup popup)
    {
        if (!PressFirstReachable(popup.Owner.FindAll<Button>(), WaysOut) && popup.Owner.TryGet<Button>() is { } whole && IsReachable(whole))
            whole.Click();
    }

    private static bool IsReachable(Button button) =>
        button.IsLive && Interaction.ControlAt(button.Box.ScreenArea.Center) == button;
}
