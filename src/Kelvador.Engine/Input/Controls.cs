namespace Kelvador.Engine.Input;

/// <summary>What the player is doing in this frame.</summary>
public static class Controls
{
    /// <summary>The fingers on the screen, oldest first. The held left mouse button is one.</summary>
    public static ReadOnlySpan<Touch> Touches => Feed.Touches;

    /// <summary>Where the mouse or the latest finger is, in pixels of the logical screen.</summary>
    public static Vector2 Pointer => Feed.Pointer;

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Feed.Wheel;

    /// <summary>Characters typed in this frame, with '\b' for backspace and '\r' for enter.</summary>
    public static string Typed => KeyBlocker.IsAnyLive ? "" : Feed.Typed;

    private static InputFeed Feed => Runtime.Current.Input;

    /// <summary>Whether a key is down.</summary>
    public static bool IsHeld(Key key) => !KeyBlocker.IsAnyLive && Feed.IsHeld(key);

    /// <summary>Whether a key went down in this frame, unless a dialog took the press.</summary>
    public static bool WasPressed(Key key) => !KeyBlocker.IsAnyLive && Feed.WasPressed(key);

    /// <summary>Whether a key came up in this frame.</summary>
    public static bool WasReleased(Key key) => !KeyBlocker.IsAnyLive && !Feed.IsHeld(key) && Feed.WasHeld(key);
}
