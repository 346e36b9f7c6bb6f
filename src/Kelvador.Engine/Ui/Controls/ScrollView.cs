namespace Kelvador.Engine.Ui;

/// <summary>Slides a content box about inside the content's parent, the viewport, by drag and wheel. Disabled, it holds still.</summary>
public sealed class ScrollView() : Control(Gestures.Drag | Gestures.Wheel)
{
    private const float SpeedKeptEachFrame = 0.94f;
    private const float RestingSpeed = 4;
    private const float SpeedSmoothing = 0.4f;
    private const float WheelShareEachFrame = 0.3f;

    private Vector2 velocity, wheelTravel;

    /// <summary>What slides. Along an axis on which it is smaller than the viewport, its pivot aligns it.</summary>
    public required Box Content { get; init; }

    /// <summary>Whether it scrolls sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether it scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 70;

    /// <summary>Whether a finger is moving it.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The window on the content.</summary>
    public Box Viewport => Content.Owner.Parent!.Box!;

    /// <summary>Where it is scrolled to: x from 0 at the left to 1, y from 0 at the bottom to 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, hidden) = (Range, Viewport.Area.Min - ContentCorner);
            return new Vector2(range.X > 0 ? hidden.X / range.X : 0, range.Y > 0 ? hidden.Y / range.Y : 1);
        }

        set
        {
            Stop();
            var range = Range;
            Move(Viewport.Area.Min - range * value - ContentCorner);
        }
    }

    private Vector2 ContentCorner => Content.Owner.LocalPosition + Content.Area.Min * Content.Owner.LocalScale;

    private Vector2 Range
    {
        get
        {
            Content.Owner.TryGet<Layout>()?.Refresh();
            return Content.Size * Content.Owner.LocalScale - Viewport.Size;
        }
    }

    /// <summary>Ends any gliding.</summary>
    public void Stop() => velocity = wheelTravel = Vector2.Zero;

    /// <summary>Shows the top of the content.</summary>
    public void ScrollToTop() => NormalizedPosition = NormalizedPosition with { Y = 1 };

    internal override void OnPress() => Stop();

    internal override void OnDragStart(Drag drag) => IsDragging = true;

    internal override void OnDrag(Drag drag)
    {
        var move = InUnitsOf(Viewport.Owner, drag.Delta);
        velocity = Vector2.Lerp(velocity, move / Clock.RealDelta, SpeedSmoothing);
        Move(move);
    }

    internal override void OnDragEnd(Drag drag) => IsDragging = false;

    internal override void OnWheel(float notches) => wheelTravel += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;

    protected override void OnLateFrame()
    {
        if (IsDragging)
            return;

        velocity = velocity.Length() > RestingSpeed ? velocity * SpeedKeptEachFrame : Vector2.Zero;
        var wheelMove = wheelTravel.Length() > 1 ? wheelTravel * WheelShareEachFrame : wheelTravel;
        wheelTravel -= wheelMove;
        Move(velocity * Clock.RealDelta + wheelMove);
    }

    protected override void OnDeactivated()
    {
        IsDragging = false;
        Stop();
    }

    private void Move(Vector2 by)
    {
        var range = Range;
        var hidden = Viewport.Area.Min - ContentCorner;
        Content.Owner.LocalPosition += new Vector2(
            Horizontal ? hidden.X - Confine(hidden.X - by.X, range.X, Content.Pivot.X) : 0,
            Vertical ? hidden.Y - Confine(hidden.Y - by.Y, range.Y, Content.Pivot.Y) : 0);

        static float Confine(float hidden, float range, float pivot) => range > 0 ? Math.Clamp(hidden, 0, range) : range * pivot;
    }
}
