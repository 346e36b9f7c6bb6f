namespace Kelvador.Engine.Ui;

/// <summary>The track of an upright scroll bar. It can be dragged, and hides while all the content is in view.</summary>
public sealed class ScrollBar() : Control(Gestures.Drag)
{
    private const float ShortestThumb = 28;

    /// <summary>The view that it shows and scrolls.</summary>
    public required ScrollView View { get; init; }

    /// <summary>The child that shows which part is in view.</summary>
    public required Image Thumb { get; init; }

    private float Travel => Box.Height - Thumb.Box.Height;

    internal override void OnDrag(Drag drag)
    {
        if (Travel > 0 && View.IsUsable)
            View.NormalizedPosition += new Vector2(0, InUnitsOf(Owner, drag.Delta).Y / Travel);
    }

    protected override void OnLateFrame()
    {
        var position = View.NormalizedPosition.Y;
        var share = MathF.Min(1, View.Viewport.Height / MathF.Max(1, View.Content.Height));
        Thumb.Enabled = share < 1;
        Owner.TryGet<Image>()?.Enabled = share < 1;
        Thumb.Box.Height = MathF.Max(ShortestThumb, Box.Height * share);
        Thumb.Box.Y = Travel * (position - 0.5f);
    }
}
