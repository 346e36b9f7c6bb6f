/*
 * Translates SDL events into calls on the engine's input feed. The window's event watch hands each
 * event to Handle, which sends it by kind to a method for keys, text, mouse or window changes,
 * after mapping mouse positions through the letterbox to screen coordinates. The left button plays
 * a single finger, and one flag, shared by the mouse and window methods, tells a drag from plain
 * pointer movement. This runs inside SDL's event pump, so full screen is only requested through
 * the callback.
 */
using System.Text;
using Kelvador.Desktop.Rendering;
using Kelvador.Engine.Input;

namespace Kelvador.Desktop.Window;

/// <summary>Passes the window's events on to the engine one by one; polling once a frame would miss a quick click or tap.</summary>
internal sealed class MouseAndKeys(InputFeed feed, Action toggleFullScreen)
{
    private const int MouseFinger = 0;
    private const byte LeftButton = 1, RightButton = 3;
    private const int Enter = 40, KeypadEnter = 88, Backspace = 42;
    /// <summary>
    /// Covers two modifier bits, 0x100 and 0x200; PressKey tests for a nonzero overlap, so either
    /// one is enough.
    /// </summary>
    private const ushort AltKeys = 0x300;

    // By USB scancode, which is the key's place: W A S D make the same cluster on every layout.
    private static readonly Dictionary<int, Key> Keys = new()
    {
        [26] = Key.W,
        [4] = Key.A,
        [22] = Key.S,
        [7] = Key.D,
        [12] = Key.I,
        [13] = Key.J,
        [14] = Key.K,
        [15] = Key.L,
        [24] = Key.U,
        [44] = Key.Space,
        [225] = Key.LeftShift,
        [229] = Key.RightShift,
        [41] = Key.Escape,
        [43] = Key.Tab,
    };

    /// <summary>
    /// True from a left press until its release or the loss of focus; meanwhile motion drags the
    /// finger instead of moving the pointer.
    /// </summary>
    private bool fingerIsDown;

    public void Handle(in SdlEvent input, Letterbox box)
    {
        switch (input.Type)
        {
            case SdlEvent.Kind.KeyDown:
                PressKey(input);
                break;
            case SdlEvent.Kind.KeyUp when Keys.TryGetValue(input.Scancode, out var key):
                feed.SetKey(key, down: false);
                break;
            case SdlEvent.Kind.TextInput:
                Type(input.Text);
                break;
            case SdlEvent.Kind.MouseMotion:
                MoveTo(box.ToScreen(input.X, input.Y));
                break;
            case SdlEvent.Kind.ButtonDown or SdlEvent.Kind.ButtonUp:
                SetButton(input.Button, input.Type == SdlEvent.Kind.ButtonDown, box.ToScreen(input.X, input.Y));
                break;
            case SdlEvent.Kind.Wheel:
                feed.TurnWheel(input.WheelNotches);
                break;
            case SdlEvent.Kind.Window:
                ChangeWindow(input.Change);
                break;
        }
    }

    // A key or an input method's finished word, a Korean syllable say. Read here rather than from MonoGame, which drops every
    // character beyond the first 65,536, emoji among them. Enter and backspace come as keys.
    private void Type(in SdlEvent.TextBytes text)
    {
        ReadOnlySpan<byte> bytes = text;
        // The text ends at the first zero byte, or fills the whole buffer if there is none. An
        // emoji decodes to two surrogates, which reach the feed as two calls in order.
        foreach (var character in Encoding.UTF8.GetString(bytes.IndexOf((byte)0) is var end and >= 0 ? bytes[..end] : bytes))
        {
            if (!char.IsControl(character))
                feed.Type(character);
        }
    }

    private void PressKey(in SdlEvent input)
    {
        var isEnter = input.Scancode is Enter or KeypadEnter;
        // Tested before the repeat check, so that holding backspace keeps deleting, while a held
        // Alt+Enter toggles only once.
        if (input.Scancode == Backspace)
            feed.Type('\b');
        else if (input.KeyRepeat != 0)
            return;
        else if (isEnter && (input.Modifiers & AltKeys) != 0)
            toggleFullScreen();
        else if (isEnter)
            feed.Type('\r');
        else if (Keys.TryGetValue(input.Scancode, out var key))
            feed.SetKey(key, down: true);
    }

    private void MoveTo(Vector2 point)
    {
        if (fingerIsDown)
            feed.PressFinger(MouseFinger, point);
        else
            feed.MovePointer(point);
    }

    private void SetButton(byte button, bool down, Vector2 point)
    {
        if (button == RightButton)
            feed.SetKey(Key.RightMouseButton, down);
        if (button != LeftButton)
            return;

        // A press sets the flag before MoveTo, so the finger lands at the click. A release leaves
        // it as it was, so the finger first moves to the release point and is then lifted; if
        // focus was lost in between, only the pointer moves.
        fingerIsDown |= down;
        MoveTo(point);
        fingerIsDown = down;
        if (!down)
            feed.LiftFinger(MouseFinger);
    }

    private void ChangeWindow(SdlEvent.WindowChange change)
    {
        switch (change)
        {
            case SdlEvent.WindowChange.FocusGained:
                feed.SetFocus(true);
                break;
            case SdlEvent.WindowChange.FocusLost:
                fingerIsDown = false;
                feed.SetFocus(false);
                break;
            // During a drag the finger keeps its last place; otherwise the pointer goes to (-1,
            // -1) rather than resting where it left.
            case SdlEvent.WindowChange.MouseLeft when !fingerIsDown:
                feed.MovePointer(-Vector2.One);
                break;
        }
    }
}
