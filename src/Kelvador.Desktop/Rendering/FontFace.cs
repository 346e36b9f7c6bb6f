using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Kelvador.Engine.Storage;

namespace Kelvador.Desktop.Rendering;

/// <summary>One of the game's two faces, measured and rasterised by the em.</summary>
internal sealed class FontFace : IDisposable
{
    // The rasteriser rounds its measures to whole pixels, so they are taken at a huge size.
    private const float MeasuringSize = 65536;

    private readonly IFontSource source;
    private readonly float heightPerEm;
    private readonly Dictionary<char, (int Id, float Advance)> characters = [];

    // The rasteriser sizes a font by its ascent plus descent.
    private FontFace(string asset, float heightPerEm)
    {
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(AssetFiles.PathOf(asset)));
        this.heightPerEm = heightPerEm;
    }

    public static FontFace Load(bool bold) => bold ? new("fonts/Play-Bold.ttf", 1.152f) : new("fonts/Play-Regular.ttf", 1.157f);

    /// <summary>A character's glyph and how many ems it moves the pen. What the face lacks shows as a question mark.</summary>
    public (int Id, float Advance) Find(char character)
    {
        if (characters.TryGetValue(character, out var known))
            return known;

        var id = source.GetGlyphId(character) ?? source.GetGlyphId('?') ?? 0;
        source.GetGlyphMetrics(id, MeasuringSize * heightPerEm, out var advance, out _, out _, out _, out _);
        return characters[character] = (id, advance / MeasuringSize);
    }

    public GlyphShape Rasterise(int id, float pixelsPerEm)
    {
        var size = pixelsPerEm * heightPerEm;
        source.GetGlyphMetrics(id, size, out _, out var left, out var top, out var right, out var bottom);
        var (width, height) = (right - left, bottom - top);
        var coverage = new byte[width * height];
        if (coverage.Length > 0)
            source.RasterizeGlyphBitmap(id, size, coverage, 0, width, height, width);
        return new GlyphShape(left, top, width, height, coverage);
    }

    public void Dispose() => source.Dispose();
}
