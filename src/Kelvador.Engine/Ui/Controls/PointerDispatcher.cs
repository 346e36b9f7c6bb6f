/*
 * Routes one frame of input to controls: keys first, then touches, then hover and wheel. Begin
 * stores a Grip for each finger that goes down, and Continue feeds that grip until the finger is
 * over, so a gesture stays with the controls it started on. An exception that reaches Dispatch is
 * logged and ends the rest of that frame's dispatch.
 */
using Kelvador.Engine.Input;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>Turns each frame's fingers, wheel and typing into calls on the controls under them.</summary>
internal sealed class PointerDispatcher(InputFeed feed, CanvasStack canvases)
{
    private readonly Dictionary<int, Grip> grips = [];

    public float DragThreshold { get; set; } = 10;

    public TextField? Focus { get; set; }

    public Control? Hovered { get; private set; }

    public void Dispatch()
    {
        try
        {
            // Chosen before the field reads its keys, because Enter or Escape there clears Focus,
            // which decides the dialog.
            var dialog = DialogKeys.Addressed(feed, canvases, Focus);
            Focus?.ReadKeys();
            if (dialog is null)
                DialogKeys.TabIntoForm(feed, canvases);
            else
                dialog.Answer(feed, canvases, Focus);
            foreach (var touch in Controls.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                    Begin(touch);
                else if (grips.TryGetValue(touch.FingerId, out var grip))
                    Continue(touch, grip);
            }

            var underMouse = canvases.TopAt(Controls.Pointer);
            Hovered = Controls.Touches.IsEmpty ? Control.Above(underMouse, Gestures.Press) : null;
            if (Controls.Wheel != 0)
                Usable(underMouse, Gestures.Wheel)?.OnWheel(Controls.Wheel);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>
    /// A locked control yields null rather than passing the gesture to one further up.
    /// </summary>
    private static Control? Usable(SceneObject? hit, Gestures gesture) =>
        Control.Above(hit, gesture) is { IsUsable: true } control ? control : null;

    private void Begin(Touch touch)
    {
        var hit = canvases.TopAt(touch.Position);
        // Editing ends before any OnPress, so EditingEnded listeners run first; pressing the
        // edited field itself keeps its focus.
        if (Focus != Control.Above(hit, Gestures.Press))
            Focus?.EndEditing();

        var grip = new Grip(touch.Position) { Pressed = Usable(hit, Gestures.Press), Dragged = Usable(hit, Gestures.Drag) };
        grips[touch.FingerId] = grip;
        grip.Dragged?.OnPress();
        grip.Pressed?.OnPress();
    }

    private void Continue(Touch touch, Grip grip)
    {
        // Removed before the callbacks, so one that throws leaves no stale grip.
        if (touch.IsOver)
            grips.Remove(touch.FingerId);
        if (grip.Dragged is { IsLive: true } dragged)
            Follow(touch, grip, dragged);
        if (!touch.IsOver || grip.Pressed is not { } pressed)
            return;

        // Worked out before OnRelease, whose listeners may change what lies under the finger. A
        // touch that is over in another phase than Ended releases without a click.
        var isClick = touch.Phase == TouchPhase.Ended && Control.Above(canvases.TopAt(touch.Position), Gestures.Press) == pressed;
        pressed.OnRelease();
        if (isClick)
            pressed.OnClick();
    }

    private void Follow(Touch touch, Grip grip, Control dragged)
    {
        var drag = new Drag(grip.Start, touch.Position, touch.Delta);
        if (!grip.IsDragging)
        {
            // At a threshold of 10, a move from (100, 100) to (106, 108) is exactly 10 long and
            // starts the drag. Its first Delta is the whole (6, 8), so no movement is lost.
            if (Vector2.Distance(touch.Position, grip.Start) < DragThreshold)
                return;

            grip.IsDragging = true;
            grip.Pressed?.OnRelease();
            // Clearing it keeps Continue from sending a second release or a click when the finger
            // lifts.
            grip.Pressed = null;
            drag = drag with { Delta = touch.Position - grip.Start };
            dragged.OnDragStart(drag);
        }

        dragged.OnDrag(drag);
        if (touch.IsOver)
            dragged.OnDragEnd(drag);
    }

    /// <summary>What one finger went down on.</summary>
    private sealed class Grip(Vector2 start)
    {
        public Vector2 Start => start;

        public Control? Pressed { get; set; }

        public Control? Dragged { get; init; }

        public bool IsDragging { get; set; }
    }
}
