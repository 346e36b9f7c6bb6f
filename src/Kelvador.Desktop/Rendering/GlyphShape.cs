using System.Runtime.CompilerServices;

namespace Kelvador.Desktop.Rendering;

/// <summary>A rasterised glyph: coverage in rows from the top, and its top left corner seen from the pen, with y down.</summary>
internal sealed record GlyphShape(int Left, int Top, int Width, int Height, byte[] Coverage)
{
    /// <summary>The shape grown by some pixels on every side, with round corners and a smooth edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GlyphShape Outlined(float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        var (width, height, brushWidth) = (Width + 2 * reach, Height + 2 * reach, 2 * reach + 1);
        var brush = new int[brushWidth * brushWidth];
        for (var i = 0; i < brush.Length; i++)
            brush[i] = (int)(255 * (radius - new Vector2(i % brushWidth - reach, i / brushWidth - reach).Length()));

        var grown = new byte[width * height];
        for (var i = 0; i < Coverage.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Width);
            if (Coverage[i] == 0)
                continue;

            if (IsDeepInside(x, y))
            {
                grown[(y + reach) * width + x + reach] = byte.MaxValue;
                continue;
            }

            // Only the rim needs the brush. How full a rim pixel is tells how far into it the true edge lies.
            for (var row = 0; row < brushWidth; row++)
            {
                var target = grown.AsSpan((y + row) * width + x, brushWidth);
                for (var column = 0; column < brushWidth; column++)
                    target[column] = (byte)Math.Clamp(brush[row * brushWidth + column] + Coverage[i], target[column], byte.MaxValue);
            }
        }

        return new GlyphShape(Left - reach, Top - reach, width, height, grown);
    }

    private bool IsDeepInside(int x, int y)
    {
        var at = y * Width + x;
        return x > 0 && y > 0 && x < Width - 1 && y < Height - 1
            && (Coverage[at] & Coverage[at - 1] & Coverage[at + 1] & Coverage[at - Width] & Coverage[at + Width]) == byte.MaxValue;
    }
}
