using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Kelvador.Desktop.Rendering;

/// <summary>One texture of the glyphs in use, packed on shelves as they are asked for.</summary>
internal sealed class GlyphAtlas(GraphicsDevice device) : IDisposable
{
    private const int Width = 2048;
    private const int FirstHeight = 1024, GreatestHeight = 2048;
    private const int Margin = 1;
    private const int ShelfStep = 8;

    private readonly Dictionary<Request, Glyph> glyphs = [];
    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int nextShelfY;

    public Texture2D Texture { get; private set; } = new(device, Width, FirstHeight);

    /// <summary>Whether a glyph found no room and came back empty.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Whether more than half of it is taken while it could be larger.</summary>
    public bool IsCrowded => Texture.Height < GreatestHeight && (IsFull || nextShelfY > Texture.Height / 2);

    public Glyph Get(Request request)
    {
        if (!glyphs.TryGetValue(request, out var glyph) && !IsFull)
            glyphs[request] = glyph = Add(request);
        return glyph;
    }

    public void Clear()
    {
        glyphs.Clear();
        openShelves.Clear();
        (nextShelfY, IsFull) = (0, false);
    }

    /// <summary>Clears it and makes it as large as it can be, which only a large window needs.</summary>
    public void Enlarge()
    {
        Clear();
        Texture.Dispose();
        Texture = new Texture2D(device, Width, GreatestHeight);
    }

    public void Dispose() => Texture.Dispose();

    private Glyph Add(Request request)
    {
        var shape = request.Face.Rasterise(request.Id, request.PixelsPerEm);
        if (shape.Coverage.Length == 0)
            return default;
        if (request.Outline > 0)
            shape = shape.Outlined(request.Outline);

        var (width, height) = (shape.Width + 2 * Margin, shape.Height + 2 * Margin);
        if (Reserve(width, height) is not var (x, y))
        {
            IsFull = true;
            return default;
        }

        // White, premultiplied: the coverage goes into all four channels.
        var pixels = new uint[width * height];
        for (var i = 0; i < shape.Coverage.Length; i++)
            pixels[(i / shape.Width + Margin) * width + i % shape.Width + Margin] = shape.Coverage[i] * 0x01010101u;
        Texture.SetData(0, new Rectangle(x, y, width, height), pixels, 0, pixels.Length);

        // The quad ends in the middle of the margin, so that filtering never reaches a neighbour.
        var inset = new Vector2(Margin / 2f);
        var size = new Vector2(width, height) - 2 * inset;
        var corner = new Vector2(x, y) + inset;
        var bottomLeft = new Vector2(shape.Left, -shape.Top - shape.Height) - inset;
        var texels = new Vector2(Width, Texture.Height);
        return new Glyph(
            new Area(bottomLeft / request.PixelsPerEm, (bottomLeft + size) / request.PixelsPerEm),
            new Area(corner / texels, (corner + size) / texels));
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!openShelves.TryGetValue(shelfHeight, out var place) || place.X + width > Width)
        {
            if (nextShelfY + shelfHeight > Texture.Height)
                return null;

            place = (0, nextShelfY);
            nextShelfY += shelfHeight;
        }

        openShelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }

    /// <summary>A glyph of a face at a size, grown by an outline of some pixels.</summary>
    public readonly record struct Request(FontFace Face, int Id, int PixelsPerEm, float Outline);

    /// <summary>A glyph's box in ems from the pen, with y up, and its place on the texture. A blank has no box.</summary>
    public readonly record struct Glyph(Area Box, Area Uv);
}
