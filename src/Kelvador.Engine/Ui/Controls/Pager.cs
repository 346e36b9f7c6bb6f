using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>Shows the children of a content box as pages side by side, each as wide as the pager, and snaps to one.</summary>
public sealed class Pager() : Control(Gestures.Drag | Gestures.Wheel)
{
    private const float GlideShareEachFrame = 0.18f;
    private const float TurningShare = 0.1f;
    private const float Overhang = 0.15f;
    private const float Arrived = 0.0005f;
    private const double WheelPauseSeconds = 0.2;

    private float shown;
    private bool isDragging;
    private double wheelRestsUntil;

    /// <summary>The child whose children are the pages.</summary>
    public required Box Content { get; init; }

    /// <summary>The page that it shows or is gliding to, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>How many pages there are.</summary>
    public int PageCount => Content.Owner.Children.Count;

    /// <summary>Glides to a page.</summary>
    public void GoTo(int page) => Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    /// <summary>Shows a page at once. The pages must be there already.</summary>
    public void JumpTo(int page)
    {
        GoTo(page);
        shown = Page;
        Arrange();
    }

    internal override void OnDragStart(Drag drag) => isDragging = true;

    internal override void OnDrag(Drag drag) =>
        shown = Math.Clamp(shown - InUnitsOf(Owner, drag.Delta).X / Box.Width, -Overhang, Math.Max(0, PageCount - 1) + Overhang);

    internal override void OnDragEnd(Drag drag)
    {
        isDragging = false;
        var pulled = -InUnitsOf(Owner, drag.Position - drag.Start).X / Box.Width;
        var nearest = (int)MathF.Round(shown);
        GoTo(nearest == Page && MathF.Abs(pulled) > TurningShare ? Page + MathF.Sign(pulled) : nearest);
    }

    internal override void OnWheel(float notches)
    {
        if (Clock.Real < wheelRestsUntil)
            return;

        wheelRestsUntil = Clock.Real + WheelPauseSeconds;
        GoTo(Page - MathF.Sign(notches));
    }

    protected override void OnLateFrame()
    {
        if (!isDragging)
            shown = MathF.Abs(Page - shown) < Arrived ? Page : float.Lerp(shown, Page, GlideShareEachFrame);
        Arrange();
    }

    protected override void OnDeactivated() => isDragging = false;

    private void Arrange()
    {
        Content.Pin(Anchor.Center, new Vector2(-shown * Box.Width, 0), Box.Size);
        for (var i = 0; i < PageCount; i++)
            Place(Content.Owner.Children[i], i);
    }

    private void Place(SceneObject page, int index)
    {
        var box = Box.Of(page);
        page.LocalPosition = Content.Area.Center + new Vector2(index * Box.Width, 0) - box.Area.Center;
    }
}
