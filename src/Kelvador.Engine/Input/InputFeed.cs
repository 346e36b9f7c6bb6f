using System.Runtime.InteropServices;
using System.Text;

namespace Kelvador.Engine.Input;

/// <summary>Takes the host's input events between frames and deals them out so that no frame misses a press, however short.</summary>
public sealed class InputFeed
{
    private readonly List<Finger> fingers = [];
    private readonly List<Touch> touches = [];
    private readonly Queue<bool> focusChanges = new();
    private readonly StringBuilder typing = new();
    private int keysDown, keysTapped, keysHeld, keysHeldBefore, keysTaken;
    private float wheelTurned;

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    internal Vector2 Pointer { get; private set; } = new(-1);

    internal float Wheel { get; private set; }

    internal string Typed { get; private set; } = "";

    /// <summary>Reports a key as down or up. Repeating its state does no harm.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
            keysTapped |= Bit(key) & ~keysDown;
        keysDown = down ? keysDown | Bit(key) : keysDown & ~Bit(key);
    }

    /// <summary>Puts a finger down, or moves it if it is down already.</summary>
    public void PressFinger(int id, Vector2 position)
    {
        Pointer = position;
        if (FingerDown(id) is { } finger)
            finger.Position = position;
        else
            fingers.Add(new Finger(id, position));
    }

    /// <summary>Lifts a finger, if it is down.</summary>
    public void LiftFinger(int id) => FingerDown(id)?.Ending = TouchPhase.Ended;

    /// <summary>Reports where the mouse is.</summary>
    public void MovePointer(Vector2 position) => Pointer = position;

    /// <summary>Reports a turn of the wheel.</summary>
    public void TurnWheel(float notches) => wheelTurned += notches;

    /// <summary>Reports a typed character.</summary>
    public void Type(char character) => typing.Append(character);

    /// <summary>Reports the window's focus. Losing it cancels the fingers and lifts the keys.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        focusChanges.Enqueue(focused);
        if (focused)
            return;

        keysDown = keysTapped = 0;
        foreach (var finger in fingers)
            finger.Ending ??= TouchPhase.Canceled;
    }

    internal bool IsHeld(Key key) => (keysHeld & Bit(key)) != 0;

    internal bool WasHeld(Key key) => (keysHeldBefore & Bit(key)) != 0;

    /// <summary>Whether a key went down in this frame and nothing has taken the press yet.</summary>
    internal bool WasPressed(Key key) => IsHeld(key) && !WasHeld(key) && (keysTaken & Bit(key)) == 0;

    /// <summary>Takes this frame's press of a key: for the rest of the frame nobody sees it go down.</summary>
    internal void Take(Key key) => keysTaken |= Bit(key);

    internal bool TryTakeFocusChange(out bool focused) => focusChanges.TryDequeue(out focused);

    internal void BeginFrame()
    {
        (keysHeldBefore, keysHeld, keysTapped, keysTaken) = (keysHeld, keysDown | keysTapped, 0, 0);
        (Wheel, wheelTurned) = (wheelTurned, 0);
        Typed = typing.ToString();
        typing.Clear();

        touches.Clear();
        for (var i = 0; i < fingers.Count; i++)
        {
            // A second click of the same finger waits until the first has played out.
            if (HasTouch(fingers[i].Id))
                continue;

            touches.Add(fingers[i].NextTouch());
            if (touches[^1].IsOver)
                fingers.RemoveAt(i--);
        }
    }

    private static int Bit(Key key) => 1 << (int)key;

    private bool HasTouch(int id)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == id)
                return true;
        }

        return false;
    }

    private Finger? FingerDown(int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id && finger.Ending is null)
                return finger;
        }

        return null;
    }

    private sealed class Finger(int id, Vector2 start)
    {
        private Vector2 reported = start;
        private bool hasBegun;

        public int Id => id;

        public Vector2 Position { get; set; } = start;

        public TouchPhase? Ending { get; set; }

        public Touch NextTouch()
        {
            if (!hasBegun)
            {
                hasBegun = true;
                return new Touch(id, reported, TouchPhase.Began);
            }

            var delta = Position - reported;
            reported = Position;
            return new Touch(id, Position, Ending ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved), delta);
        }
    }
}
