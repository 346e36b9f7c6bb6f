using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>A sprite over its object's rectangle. A sprite with a border is nine-sliced.</summary>
public sealed class Image : PaintedWidget
{
    public Image() => TakesClicks = true;

    /// <summary>The picture; null is a plain fill.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Repeats the sprite at its own size instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>How far the tiles are slid, in the rectangle's units.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>What the size of tiles and of nine-slice borders is multiplied by.</summary>
    public float DetailScale { get; set; } = 1;

    /// <summary>Fits the sprite into the middle of the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The way that it fills.</summary>
    public ImageFill Fill { get; set; }

    /// <summary>Draws only the disc inside the rectangle: for a round sprite that is clear outside it, which then costs less.</summary>
    public bool IsRound { get; set; }

    /// <summary>
    /// For a sprite without a border that is clear outside a convex polygon: its corners in turn, from 0 to 1 with y up. Only that
    /// polygon is drawn, which then costs less; fewer than three corners draw the whole rectangle.
    /// </summary>
    public ReadOnlyMemory<Vector2> Outline { get; set; }

    /// <summary>
    /// Whether its middle, inside the nine-slice border, is opaque. Then nothing that is drawn before it is drawn there, while it
    /// shows upright at full strength.
    /// </summary>
    public bool HidesBelow { get; set; }

    /// <summary>For a sprite without a border, the parts of its rectangle that it covers opaquely, from 0 to 1 with y up; see <see cref="HidesBelow"/>.</summary>
    public ReadOnlyMemory<Area> SolidParts { get; set; }

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>How far it is tinted white, 0 to 1. Without a baked silhouette the sprite is only brightened.</summary>
    public float Flash { get; set; }

    /// <summary>From 0, covering what lies below, to 1, only adding light to it.</summary>
    public float Glow { get; set; }

    /// <summary>Gives its rectangle the sprite's own size.</summary>
    public void UseNativeSize() => Box.Size = Sprite?.Size ?? Box.Size;

    internal override void Draw(DrawList list, in Brush brush)
    {
        if (FillAmount <= 0 || Box.Size is not { X: > 0, Y: > 0 })
            return;

        var sprite = Sprite ?? Sprite.White;
        var place = brush.Place(Owner);
        var color = Color * brush.Tint;
        if (color.A >= 1 && Glow <= 0 && FillAmount >= 1 && !Tiled && !KeepAspect)
        {
            if (HidesBelow)
                list.Hide(SpriteCutter.Middle(Box.Area, sprite.Border, DetailScale), place);
            else
            {
                foreach (var part in SolidParts.Span)
                    list.Hide(new Area(Box.Area.Min + part.Min * Box.Area.Size, Box.Area.Min + part.Max * Box.Area.Size), place);
            }
        }

        Paint(new SpriteCutter(list, sprite, place, color.Pack(Glow)), sprite);
        if (Flash > 0 && sprite.Flash is { } silhouette)
            Paint(new SpriteCutter(list, silhouette, place, Rgba.White.Faded(Flash * color.A).Pack()), sprite);
        else if (Flash + brush.Shine > 0)
            Paint(new SpriteCutter(list, sprite, place, color.Faded(Flash + brush.Shine).Pack(glow: 1)), sprite);
    }

    private void Paint(in SpriteCutter cutter, Sprite sprite)
    {
        var area = Box.Area;
        if (KeepAspect)
            area = Area.Around(area.Center, sprite.Size * MathF.Min(area.Size.X / sprite.Size.X, area.Size.Y / sprite.Size.Y));

        if (FillAmount < 1 && Fill is ImageFill.Clockwise or ImageFill.CounterClockwise)
            cutter.Sector(area, FillAmount, Fill == ImageFill.Clockwise);
        else if (IsRound && FillAmount >= 1)
            cutter.Disc(area);
        else if (Outline.Length >= 3 && FillAmount >= 1 && !Tiled)
            cutter.Polygon(area, Outline.Span);
        else if (Tiled)
            cutter.Tile(area, Filled(area), sprite.Size * DetailScale, TileOffset);
        else
            cutter.Slice(area, Filled(area), sprite.Border, DetailScale);
    }

    private Area Filled(Area area) => Fill switch
    {
        ImageFill.FromBottom => area with { Max = area.Max with { Y = float.Lerp(area.Min.Y, area.Max.Y, FillAmount) } },
        _ => area with { Max = area.Max with { X = float.Lerp(area.Min.X, area.Max.X, FillAmount) } },
    };
}
