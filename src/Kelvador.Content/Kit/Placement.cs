using Kelvador.Game.Core;

namespace Kelvador.Content.Kit;

/// <summary>Chained calls that place and adjust a widget. Its pivot stays in its middle unless it is told otherwise.</summary>
public static class Placement
{
    private const float HeaderY = -38;
    private const float FootY = 50;

    extension(SceneObject widget)
    {
        /// <summary>Puts its pivot at an offset from the middle of its parent.</summary>
        public SceneObject At(float x, float y) => widget.At(Anchor.Center, x, y);

        /// <summary>Puts its pivot at an offset from a point of its parent; y is up.</summary>
        public SceneObject At(Vector2 anchor, float x, float y)
        {
            var box = Box.Of(widget);
            box.Pin(anchor, new Vector2(x, y), box.Size);
            return widget;
        }

        /// <summary>Like <c>At</c>, but measured to the same point of its own rectangle, so that the offsets are margins.</summary>
        public SceneObject Docked(Vector2 anchor, float x = 0, float y = 0) => widget.Pivoted(anchor).At(anchor, x, y);

        /// <summary>Puts it in the row along the top of a screen, so far from the top left or top right corner.</summary>
        public SceneObject InHeader(Vector2 corner, float margin)
        {
            var inwards = margin + Box.Of(widget).Width / 2;
            return widget.At(corner, corner == Anchor.TopLeft ? inwards : -inwards, HeaderY);
        }

        /// <summary>Puts it in the row of buttons along the foot of a window.</summary>
        public SceneObject InFoot(float x) => widget.At(Anchor.Bottom, x, FootY);

        public SceneObject Pivoted(Vector2 pivot)
        {
            Box.Of(widget).Pivot = pivot;
            return widget;
        }

        public SceneObject Sized(float width, float height)
        {
            Box.Of(widget).Size = new Vector2(width, height);
            return widget;
        }

        /// <summary>Makes it fill its parent, less a margin all round.</summary>
        public SceneObject Filling(float margin = 0) => widget.Filling(margin, margin, margin, margin);

        public SceneObject Filling(float left, float bottom, float right, float top)
        {
            Box.Of(widget).Stretch(left, bottom, right, top);
            return widget;
        }

        public SceneObject Scaled(float scale)
        {
            widget.LocalScale = new Vector2(scale);
            return widget;
        }

        /// <summary>Colours its own image or label.</summary>
        public SceneObject Tinted(Rgba color)
        {
            widget.Get<PaintedWidget>().Color = color;
            return widget;
        }

        /// <summary>Says whether its own image or label stops clicks.</summary>
        public SceneObject TakingClicks(bool takes = true)
        {
            widget.Get<PaintedWidget>().TakesClicks = takes;
            return widget;
        }

        /// <summary>Says that its own image is opaque inside its nine-slice border, so that what lies under it there is not drawn.</summary>
        public SceneObject Opaque()
        {
            widget.Get<Image>().HidesBelow = true;
            return widget;
        }

        /// <summary>Draws it over the coins and fireworks that fly across the interface; a higher order covers a lower.</summary>
        public SceneObject AboveEffects(int order = 1) => widget.With(Canvas.Nested(SortingLayers.OverUI, order));

        public SceneObject Inactive()
        {
            widget.Active = false;
            return widget;
        }
    }
}
