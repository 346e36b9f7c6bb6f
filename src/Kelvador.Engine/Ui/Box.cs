using Kelvador.Engine.Scenes;
using Kelvador.Engine.Tweens;

namespace Kelvador.Engine.Ui;

/// <summary>
/// An object's rectangle on a canvas, tied to its parent's by anchors. The object itself stands at the pivot, so it can be moved in
/// the world like any other. A change of parent keeps the anchored position.
/// </summary>
public sealed class Box : Component
{
    private Vector2 anchorPoint;

    /// <summary>The point of the parent's rectangle that its bottom left is tied to.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of the parent's rectangle that its top right is tied to; apart from the other anchor, it stretches.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of its own rectangle that it is placed, turned and scaled by.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>From its anchors to its pivot, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get => Owner.LocalPosition - anchorPoint; set => Owner.LocalPosition = anchorPoint + value; }

    /// <summary>The anchored position's x.</summary>
    public float X { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }

    /// <summary>The anchored position's y.</summary>
    public float Y { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>Its width and height, before scaling.</summary>
    public Vector2 Size { get => Area.Size; set => ExtraSize = value - AnchorSpan; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>Its rectangle in its own object's space.</summary>
    public Area Area { get; private set; }

    /// <summary>The upright rectangle that it covers on the logical screen.</summary>
    public Area ScreenArea
    {
        get
        {
            Runtime.Current.Canvases.FollowCamera();
            return Bounds(Owner.ToWorld * Drawing.Camera.Main.WorldToScreenMatrix);
        }
    }

    private Vector2 ExtraSize { get; set => Change(ref field, value); } = new(100);

    private Area ParentArea => Owner.Parent?.Box?.Area ?? default;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentArea.Size;

    /// <summary>An object's box, added if it has none.</summary>
    public static Box Of(SceneObject owner) => owner.Box ?? owner.Add<Box>();

    /// <summary>Ties it to one point of its parent.</summary>
    public void Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        (ExtraSize, AnchoredPosition) = (size, position);
    }

    /// <summary>Makes it fill its parent, less margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        Stretch(Anchor.BottomLeft, Anchor.TopRight, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>Puts two opposite corners at offsets from two points of its parent.</summary>
    public void Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        (AnchorMin, AnchorMax, ExtraSize) = (anchorMin, anchorMax, offsetMax - offsetMin);
        AnchoredPosition = offsetMin + ExtraSize * Pivot;
    }

    /// <summary>Moves it to an anchored position.</summary>
    public Tween TweenAnchored(Vector2 end, float seconds) =>
        Tween.To(Owner, () => AnchoredPosition, value => AnchoredPosition = value, end, seconds);

    /// <summary>Moves it to an anchored x.</summary>
    public Tween TweenX(float end, float seconds) => Tween.To(Owner, () => X, value => X = value, end, seconds);

    /// <summary>Moves it to an anchored y.</summary>
    public Tween TweenY(float end, float seconds) => Tween.To(Owner, () => Y, value => Y = value, end, seconds);

    /// <summary>The upright rectangle around it in another space.</summary>
    internal Area Bounds(in Matrix3x2 toSpace) => Area.Transformed(toSpace);

    internal bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Owner.ToWorld, out var toLocal) && Area.Contains(Vector2.Transform(worldPoint, toLocal));

    internal void Refit(bool keepLocalPlace = false)
    {
        var point = ParentArea.Min + ParentArea.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        if (!keepLocalPlace)
            Owner.LocalPosition += point - anchorPoint;
        anchorPoint = point;

        var size = AnchorSpan + ExtraSize;
        var area = new Area(-Pivot * size, size - Pivot * size);
        if (area == Area)
            return;

        Area = area;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].Box?.Refit();
        Owner.TryGet<Layout>()?.Invalidate();
        Owner.Parent?.TryGet<Layout>()?.Invalidate();
    }

    private protected override void OnAdded()
    {
        Owner.Box = this;
        Refit();
    }

    private void Change(ref Vector2 member, Vector2 value)
    {
        if (member == value)
            return;

        member = value;
        if (Owner is not null)
            Refit();
    }
}
