using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>The root of a tree of widgets, drawn in child order. It hangs before the camera and so stays upright on the screen.</summary>
public sealed class Canvas : Visual
{
    /// <summary>The sorting layer that a canvas starts on.</summary>
    public const int DefaultSortingLayer = 200;

    /// <summary>Makes a canvas that fills the screen and is so many units high.</summary>
    public Canvas(float referenceHeight) => (ReferenceHeight, SortingLayer) = (referenceHeight, DefaultSortingLayer);

    /// <summary>The screen's height in its units; 0 for a nested canvas.</summary>
    public float ReferenceHeight { get; private set; }

    /// <summary>The width that its layout was drawn for, if that is to count; see <see cref="MatchWidth"/>.</summary>
    public float ReferenceWidth { get; init; }

    /// <summary>Its object's rectangle.</summary>
    public Box Box => Owner.Box!;

    /// <summary>Its width and height in its own units.</summary>
    public Vector2 Size => Box.Size;

    /// <summary>A canvas for an object inside another, which lifts that branch to a sorting layer of its own and out of any clip.</summary>
    public static Canvas Nested(int sortingLayer, int sortingOrder = 0) =>
        new(0) { SortingLayer = sortingLayer, SortingOrder = sortingOrder };

    /// <summary>Makes the screen <see cref="ReferenceWidth"/> units wide, and as high as follows from that.</summary>
    public void MatchWidth()
    {
        ReferenceHeight = ReferenceWidth * Screen.Height / Screen.Width;
        Box.Size = new Vector2(ReferenceWidth, ReferenceHeight);
        FollowCamera();
    }

    /// <summary>A pixel of the logical screen in its units, from its centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) => (pixel / Screen.Size - Anchor.Center) * Size;

    /// <summary>The widgets of this canvas alone under a pixel of the logical screen, topmost first.</summary>
    public List<PaintedWidget> HitsAt(Vector2 pixel) => Interaction.HitsAt(pixel).FindAll(hit => hit.Owner.TryGetAbove<Canvas>() == this);

    /// <summary>Whether a branch is left to a canvas of its own.</summary>
    internal static bool Heads(SceneObject branch) => branch.TryGet<Canvas>() is { IsLive: true };

    internal void FollowCamera()
    {
        if (ReferenceHeight <= 0 || Camera.TryMain is not { } camera)
            return;

        (Owner.Position, Owner.Rotation) = (camera.Position, camera.Owner.Rotation);
        Owner.LocalScale = new Vector2(2 * camera.Size / ReferenceHeight) / (Owner.Parent?.Scale ?? Vector2.One);
    }

    protected internal override void Draw(DrawList list)
    {
        var tint = Rgba.White;
        for (var above = Owner.Parent; above is not null; above = above.Parent)
            tint = tint.Faded(above.TryGet<Group>() is { IsLive: true } group ? group.Alpha : 1);

        DrawBranch(Owner, list, new Brush(tint));
        list.Clip = null;
    }

    protected override void OnAttach() => FollowCamera();

    protected override void OnActivated()
    {
        base.OnActivated();
        Runtime.Current.Canvases.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Runtime.Current.Canvases.Remove(this);
    }

    private protected override void OnAdded()
    {
        base.OnAdded();
        var box = Box.Of(Owner);
        if (ReferenceHeight > 0)
            box.Size = new Vector2(ReferenceHeight * Screen.Aspect, ReferenceHeight);
        FollowCamera();
    }

    private static void DrawBranch(SceneObject branch, DrawList list, Brush brush)
    {
        var components = branch.Components;
        var clips = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Group { IsLive: true } group)
                brush = brush with { Tint = brush.Tint.Faded(group.Alpha) };
            else if (components[i] is Button { IsLive: true } button)
                brush = button.Restyle(brush);
            else if (components[i] is Clip { IsLive: true })
                clips = true;
        }

        if (brush.Tint.A <= 0)
            return;

        var outerClip = list.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PaintedWidget { IsLive: true, Alpha: > 0 } widget && (outerClip is null || Shows(widget.Box, list)))
                widget.Draw(list, brush);
        }

        if (clips)
        {
            var area = branch.Box!.Bounds(branch.ToWorld * list.WorldToScreen);
            list.Clip = outerClip?.Intersect(area) ?? area;
        }

        for (var i = 0; i < branch.Children.Count; i++)
        {
            if (branch.Children[i] is { Active: true } child && !Heads(child))
                DrawBranch(child, list, brush);
        }

        list.Clip = outerClip;
    }

    private static bool Shows(Box box, DrawList list) =>
        list.Clip?.Intersect(box.Bounds(box.Owner.ToWorld * list.WorldToScreen)).Size is { X: > 0, Y: > 0 };
}
