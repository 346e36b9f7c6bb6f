using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>One texture. Each picture goes to the highest place that fits it.</summary>
internal sealed class AtlasPage(string fileName, int width)
{
    private const int Margin = 4;

    // Slots start on multiples of this, so that no texel of the first three mipmaps holds two pictures.
    private const int Grid = 8;
    private const int MaxHeight = 2048;

    // The game uploads a page in strips of this height.
    private const int HeightStep = 32;

    private readonly int[] filledTo = new int[width / Grid];
    private readonly Dictionary<string, (SKImage Image, SKRectI Slot)> places = [];
    private readonly List<Sprite> sprites = [];

    public string FileName => fileName;

    public int Width => width;

    public int Height => RoundUp(filledTo.Max(), HeightStep);

    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>Takes the sprite, unless there is no room for it and its silhouette.</summary>
    public void Offer(Sprite sprite)
    {
        if (sprite.Pictures.All(TryPlace))
        {
            sprites.Add(sprite);
        }
    }

    /// <summary>The picture's top left pixel.</summary>
    public SKPointI PositionOf(Picture picture) => places[picture.Key].Slot.Location + new SKSizeI(Margin, Margin);

    public void Save(string folder)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (image, slot) in places.Values)
        {
            // Repeating the edge pixels across the margin keeps filtering and mipmaps from showing seams between tiles.
            var origin = SKMatrix.CreateTranslation(slot.Left + Margin, slot.Top + Margin);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, origin);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(slot, paint);
        }

        // The game reads pages with a quick decoder of its own, which knows no other filter.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 6))
            ?? throw new IOException($"{FileName} could not be encoded");
        File.WriteAllBytes(Path.Combine(folder, FileName), png.ToArray());
    }

    private bool TryPlace(Picture picture)
    {
        if (places.ContainsKey(picture.Key))
        {
            return true;
        }

        var size = new SKSizeI(RoundUp(picture.Image.Width + 2 * Margin, Grid), RoundUp(picture.Image.Height + 2 * Margin, Grid));
        var slot = SKRectI.Create(HighestGap(size.Width / Grid), size);
        if (slot.Bottom > MaxHeight)
        {
            return false;
        }

        filledTo.AsSpan(slot.Left / Grid, slot.Width / Grid).Fill(slot.Bottom);
        places.Add(picture.Key, (picture.Image, slot));
        return true;
    }

    private SKPointI HighestGap(int columns)
    {
        var best = new SKPointI(0, MaxHeight);
        for (var column = 0; column + columns <= filledTo.Length; column++)
        {
            var top = 0;
            for (var next = column; next < column + columns && top < best.Y; next++)
            {
                top = Math.Max(top, filledTo[next]);
            }

            if (top < best.Y)
            {
                best = new SKPointI(column * Grid, top);
            }
        }

        return best;
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
