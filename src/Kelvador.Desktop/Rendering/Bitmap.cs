using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelvador.Engine.Drawing;
using StbImageSharp;

namespace Kelvador.Desktop.Rendering;

/// <summary>Decoded pixels, four bytes each with red first, in rows from the top.</summary>
internal sealed record Bitmap(int Width, int Height, byte[] Bytes)
{
    /// <summary>The longest side that every graphics card takes; it also keeps a hostile file from filling the memory.</summary>
    public const int LongestSide = 4096;

    /// <summary>The start of the buffer, which holds the pixels.</summary>
    public Span<byte> Used => Bytes.AsSpan(0, 4 * Width * Height);

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Used);

    /// <summary>Decodes a picture with straight alpha. Throws, with no particular type, if it is broken or too large.</summary>
    public static Bitmap Decode(Texture texture)
    {
        using var encoded = new MemoryStream();
        using (var source = texture.Open())
            source.CopyTo(encoded);
        if (!texture.IsEncoded)
            return new Bitmap(texture.Width, texture.Height, encoded.ToArray());

        encoded.Position = 0;
        if (ImageInfo.FromStream(encoded) is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
            throw new InvalidDataException($"not a picture of at most {LongestSide} pixels a side");

        encoded.Position = 0;
        var image = ImageResult.FromStream(encoded, ColorComponents.RedGreenBlueAlpha);
        return new Bitmap(image.Width, image.Height, image.Data);
    }

    // These two run once, over millions of pixels, while the player waits: there is no time to warm up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Premultiply()
    {
        foreach (ref var pixel in Pixels)
        {
            var alpha = pixel >> 24;
            if (alpha == 0)
                pixel = 0;
            else if (alpha != 255)
                pixel = alpha << 24 | Scaled(pixel >> 16, alpha) << 16 | Scaled(pixel >> 8, alpha) << 8 | Scaled(pixel, alpha);
        }

        static uint Scaled(uint channel, uint alpha) => ((channel & 255) * alpha + 127) / 255;
    }

    /// <summary>The next mipmap, which takes this one's place in the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Bitmap HalvedInPlace()
    {
        var (width, height) = (Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        var half = new Bitmap(width, height, Bytes);
        var source = Pixels;
        var target = half.Pixels;
        var (right, below) = (Width > 1 ? 1 : 0, Height > 1 ? Width : 0);
        for (var y = 0; y < height; y++)
        {
            for (int x = 0, at = 2 * y * Width; x < width; x++, at += 2)
            {
                var (a, b, c, d) = (source[at], source[at + right], source[at + below], source[at + below + right]);
                target[y * width + x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        return half;

        // Averages the first and the third byte at once.
        static uint Mean(uint a, uint b, uint c, uint d) =>
            ((a & 0xff00ff) + (b & 0xff00ff) + (c & 0xff00ff) + (d & 0xff00ff) + 0x020002) >> 2 & 0xff00ff;
    }
}
