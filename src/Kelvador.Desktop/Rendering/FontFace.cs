using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Kelvador.Engine.Storage;
using Kelvador.Engine.Ui;

namespace Kelvador.Desktop.Rendering;

/// <summary>One font file, rasterised by the em. Which glyph draws a character, and how wide it is, the engine's stack decides.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly IFontSource source;
    private readonly float heightPerEm;

    // The rasteriser sizes a font by its ascent plus descent.
    private FontFace(string asset, float heightPerEm)
    {
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(AssetFiles.PathOf(asset)));
        this.heightPerEm = heightPerEm;
    }

    /// <summary>One face of a stack.</summary>
    public static FontFace Load(FontStack stack, int face) => new(stack.AssetOf(face), stack.HeightPerEm(face));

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
