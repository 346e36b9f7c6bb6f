namespace Kelvador.Engine.Drawing;

/// <summary>Draws a sprite in the world at its object's place.</summary>
public sealed class SpriteRenderer : Visual, IFadeable
{
    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>What the picture is multiplied by.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <inheritdoc/>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>From 0, covering what lies below, to 1, only adding light to it.</summary>
    public float Glow { get; set; }

    /// <summary>How far the sprite is tinted white, 0 to 1. It needs a baked silhouette.</summary>
    public float Flash { get; set; }

    /// <summary>A shift along the world's axes that does not turn with the object, as a shadow needs.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A stretch of the picture alone, which leaves colliders and children as they are.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>A turn or tilt of the picture alone. It may shrink the picture, but must not grow or move it.</summary>
    public Matrix3x2 Pose { get; set; } = Matrix3x2.Identity;

    protected internal override bool MayShowIn(Area view)
    {
        if (Sprite is null || Color.A <= 0)
            return false;

        ref readonly var place = ref Owner.ToWorld;
        var size = Vector2.Abs(Sprite.WorldSize * Stretch);
        var reach = (MathF.Abs(place.M11) + MathF.Abs(place.M12)) * size.X + (MathF.Abs(place.M21) + MathF.Abs(place.M22)) * size.Y;
        return view.IsNear(place.Translation + Offset, reach);
    }

    /// <summary>The upright rectangle of the world that the picture covers; nothing without a picture.</summary>
    public Area WorldArea => Sprite is null ? new(Position, Position) : RectangleOf(Sprite).Transformed(Place);

    private Matrix3x2 Place
    {
        get
        {
            var place = Pose * Owner.ToWorld;
            place.Translation += Offset;
            return place;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var sprite = Sprite!;
        var (rectangle, place) = (RectangleOf(sprite), Place);
        list.AddSprite(sprite, rectangle, place, Color.Pack(Glow));
        if (Flash > 0 && sprite.Flash is { } silhouette)
            list.AddSprite(silhouette, rectangle, place, Rgba.White.Faded(Flash * Alpha).Pack());
    }

    private Area RectangleOf(Sprite sprite)
    {
        var size = sprite.WorldSize * Stretch;
        return new Area(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size);
    }
}
