using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>Places its object's active children. It runs only after they or its box change, so they can be moved afterwards.</summary>
public abstract class Layout : Widget
{
    private readonly List<Box> items = [];
    private bool isStale = true;

    private protected Layout()
    {
    }

    /// <summary>The margin kept on the left and right (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set => field = Changed(value); }

    /// <summary>Where the children sit, as a whole, in the box: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => field = Changed(value); } = Anchor.Center;

    /// <summary>Whether the box takes the length that the children need, as the content of a scroll view must.</summary>
    public bool FitsContent { get; set => field = Changed(value); }

    /// <summary>Places the children now if anything has changed, instead of just before drawing.</summary>
    public void Refresh()
    {
        if (!isStale || !Enabled)
            return;

        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { Active: true, Box: { } box } child && child.Exists())
            {
                child.TryGet<Layout>()?.Refresh();
                items.Add(box);
            }
        }

        Arrange(items);
        isStale = false;
    }

    internal void Invalidate() => isStale = true;

    protected override void OnActivated() => Invalidate();

    protected override void OnChildrenChanged() => Invalidate();

    protected override void OnLateFrame() => Refresh();

    private protected abstract void Arrange(List<Box> children);

    private protected static void Put(Box child, Vector2 bottomLeft) => child.Owner.LocalPosition = bottomLeft - child.Area.Min;

    /// <summary>Where a block of a size lies in the box.</summary>
    private protected Area Aligned(Vector2 size)
    {
        var corner = Box.Area.Min + Padding + (Box.Size - 2 * Padding - size) * Alignment;
        return new Area(corner, corner + size);
    }

    private protected T Changed<T>(T value)
    {
        Invalidate();
        return value;
    }
}
