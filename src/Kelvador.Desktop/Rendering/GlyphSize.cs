namespace Kelvador.Desktop.Rendering;

/// <summary>
/// The few sizes that glyphs are rasterised at, so that a label that grows or pulses does not need new glyphs in every frame.
/// Text is rasterised at up to twice its size in the window and filtered down, which keeps it crisp wherever it falls between pixels.
/// </summary>
internal static class GlyphSize
{
    private const float Smallest = 16;
    private const float Largest = 256;
    private const float StepsPerDoubling = 3;

    // Above this, a letter's edge is so small a part of it that finer glyphs would only fill the atlas.
    private const float LargestOversampled = 96;

    /// <summary>The em size to rasterise at for an em size in the window, both in pixels.</summary>
    public static int For(float shown)
    {
        var wanted = Math.Clamp(Math.Min(2 * shown, Math.Max(LargestOversampled, 1.26f * shown)), Smallest, Largest);
        return (int)MathF.Round(MathF.Pow(2, MathF.Floor(MathF.Log2(wanted) * StepsPerDoubling) / StepsPerDoubling));
    }
}
