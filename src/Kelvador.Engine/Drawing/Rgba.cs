namespace Kelvador.Engine.Drawing;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static Rgba White => new(1, 1, 1);

    public static Rgba Black => new(0, 0, 0);

    /// <summary>White that cannot be seen.</summary>
    public static Rgba Clear => new(1, 1, 1, 0);

    /// <summary>Channel by channel: a tint on a tint.</summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>An opaque grey.</summary>
    public static Rgba Grey(float level) => new(level, level, level);

    /// <summary>A blend of two colours.</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>This colour with its alpha multiplied.</summary>
    public Rgba Faded(float factor) => this with { A = A * factor };

    /// <summary>
    /// The premultiplied bytes of a vertex, red lowest. A glow adds light instead of covering, which is the same as
    /// having no alpha, so glowing and plain sprites share one blend state and one batch.
    /// </summary>
    public uint Pack(float glow = 0)
    {
        var alpha = Math.Clamp(A, 0, 1);
        var bytes = Vector4.Clamp(new Vector4(R, G, B, 1 - glow), Vector4.Zero, Vector4.One) * (alpha * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
