namespace Kelvador.Engine.Drawing;

/// <summary>A strip through points of the world, such as a beam. Its sprite is stretched along each segment, left to right.</summary>
public sealed class Line : Visual
{
    /// <summary>The points in the world, from start to end.</summary>
    public List<Vector2> Points { get; } = [];

    /// <summary>The look of the strip.</summary>
    public Sprite Sprite { get; set; } = Sprite.White;

    /// <summary>Its width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Its width at the last point.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>What both widths are multiplied by, to leave room for the soft edge of the sprite.</summary>
    public float WidthFactor { get; set; } = 1;

    /// <summary>Its colour at the first point.</summary>
    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>Its colour at the last point.</summary>
    public Rgba EndColor { get; set; } = Rgba.White;

    /// <summary>What both colours are multiplied by.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>From 0, covering what lies below, to 1, only adding light to it.</summary>
    public float Glow { get; set; }

    /// <summary>Makes it one straight segment.</summary>
    public void Span(Vector2 start, Vector2 end)
    {
        Points.Clear();
        Points.Add(start);
        Points.Add(end);
    }

    protected internal override void Draw(DrawList list)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            var side = (to - from).Normalized.Rotated(90);
            var (fromSide, fromColor) = At(i - 1, side);
            var (toSide, toColor) = At(i, side);
            list.AddQuad(
                Sprite.Texture,
                new Vertex(from - fromSide, fromColor, Sprite.UvAt(0, 0)),
                new Vertex(from + fromSide, fromColor, Sprite.UvAt(0, 1)),
                new Vertex(to + toSide, toColor, Sprite.UvAt(1, 1)),
                new Vertex(to - toSide, toColor, Sprite.UvAt(1, 0)));
        }
    }

    private (Vector2 Side, uint Color) At(int index, Vector2 side)
    {
        var along = index / (Points.Count - 1f);
        var color = Rgba.Lerp(StartColor, EndColor, along) * Tint;
        return (side * float.Lerp(StartWidth, EndWidth, along) * WidthFactor / 2, color.Pack(Glow));
    }
}
