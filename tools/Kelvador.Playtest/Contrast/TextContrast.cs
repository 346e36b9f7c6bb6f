using Kelvador.Desktop.Rendering;
using Kelvador.Engine.Drawing;

namespace Kelvador.Playtest;

/// <summary>
/// Measures how well each line of text in a picture reads on what lies behind it, through the real renderer. What lies behind a line
/// is the picture drawn up to the batch that holds it; an outline a pixel wide or more is what lies directly behind the letters.
/// A line's figure is the worst decile of the contrast ratios between its letters and the background over the pixels of its box.
/// Lines that are not there to be read are left out: those that later drawing mostly covers (as a popup's backdrop covers the screen
/// under it), those fading in or out, and the shadows under others.
/// </summary>
internal sealed class TextContrast(OffscreenRenderer renderer)
{
    private const int ChangedBy = 24;
    private const double CoveredShare = 0.5;
    private const float FadedBelow = 0.5f;
    private const float ThinnestOutline = 1;

    private byte[] final = [], behind = [], drawn = [];
    private (double Ratio, int Index)[] ratios = [];

    public List<ContrastReading> Readings { get; } = [];

    /// <summary>How many lines were left out as covered or fading.</summary>
    public int LeftOut { get; private set; }

    /// <summary>Measures the lines of a picture, which must be the one that the renderer drew last.</summary>
    public void Measure(DrawList picture, string name)
    {
        var (width, height) = renderer.Size;
        if (final.Length != width * height * 4)
            (final, behind, drawn) = (new byte[width * height * 4], new byte[width * height * 4], new byte[width * height * 4]);

        renderer.Draw(picture);
        renderer.Read(final);
        var toPixels = picture.WorldToScreen * Letterbox.Fit(width, height).FromScreen;
        var batches = picture.Commands;
        for (var batch = 0; batch < batches.Length; batch++)
        {
            if (batches[batch] is not { Texture: null, Mesh: null } lines)
                continue;

            renderer.Draw(picture, batch);
            renderer.Read(behind);
            renderer.Draw(picture, batch + 1);
            renderer.Read(drawn);
            for (var line = lines.First; line < lines.First + lines.Count; line++)
                Read(picture, line, toPixels, name);
        }
    }

    private void Read(DrawList picture, int line, in Matrix3x2 toPixels, string name)
    {
        var run = picture.Texts[line];
        var scale = MathF.Sqrt(MathF.Abs((run.ToWorld * picture.WorldToScreen).GetDeterminant()));
        if (run.Text.Trim().Length == 0 || run.Color == run.OutlineColor || Box(line, toPixels) is not { } box)
            return;

        var (inked, covered) = (0, 0);
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var pixel = (y * renderer.Size.Width + x) * 4;
                if (Difference(behind, drawn, pixel) < ChangedBy)
                    continue;

                inked++;
                covered += Difference(drawn, final, pixel) >= ChangedBy ? 1 : 0;
            }
        }

        if (inked == 0)
            return;

        if (covered > CoveredShare * inked || run.Color.A < FadedBelow)
        {
            LeftOut++;
            return;
        }

        var outline = run.Outline * scale >= ThinnestOutline && run.OutlineColor.A > 0 ? run.OutlineColor : (Rgba?)null;
        var count = (box.Right - box.Left) * (box.Bottom - box.Top);
        if (ratios.Length < count)
            ratios = new (double, int)[count];

        var measured = ratios.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            var pixel = ((box.Top + i / (box.Right - box.Left)) * renderer.Size.Width + box.Left + i % (box.Right - box.Left)) * 4;
            var background = Over(ColorAt(behind, pixel), outline);
            measured[i] = (ContrastRatio.Between(Over(background, run.Color), background), pixel);
        }

        var worst = measured[ContrastRatio.WorstDecile(measured)];
        Readings.Add(new ContrastReading(
            name, run.Text, run.Size * scale, worst.Ratio, run.Color with { A = 1 }, Over(ColorAt(behind, worst.Index), outline),
            (box.Left, box.Top)));
    }

    /// <summary>The pixels that a line's letters and outline cover, if any lie in the picture.</summary>
    private (int Left, int Top, int Right, int Bottom)? Box(int line, in Matrix3x2 toPixels)
    {
        var (first, count) = renderer.Renderer.Parts.Text.QuadsOf(line, 1);
        if (count == 0)
            return null;

        var corners = renderer.Renderer.Parts.Text.Vertices.Slice(first * 4, count * 4);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = Vector2.Transform(corner.Position, toPixels);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        var (width, height) = renderer.Size;
        var (left, top) = (Math.Max(0, (int)MathF.Floor(low.X)), Math.Max(0, (int)MathF.Floor(low.Y)));
        var (right, bottom) = (Math.Min(width, (int)MathF.Ceiling(high.X)), Math.Min(height, (int)MathF.Ceiling(high.Y)));
        return left < right && top < bottom ? (left, top, right, bottom) : null;
    }

    private static int Difference(byte[] one, byte[] other, int pixel) =>
        Math.Abs(one[pixel] - other[pixel]) + Math.Abs(one[pixel + 1] - other[pixel + 1]) + Math.Abs(one[pixel + 2] - other[pixel + 2]);

    private static Rgba ColorAt(byte[] pixels, int pixel) => new(pixels[pixel] / 255f, pixels[pixel + 1] / 255f, pixels[pixel + 2] / 255f);

    private static Rgba Over(Rgba below, Rgba? above) =>
        above is { } top ? Rgba.Lerp(below, top with { A = 1 }, Math.Clamp(top.A, 0, 1)) with { A = 1 } : below;
}
