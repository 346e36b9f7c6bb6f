using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Kelvador.Bake.Art;

/// <summary>Sets all SVG text in the game's typeface, whatever family it names, so that a bake never depends on installed fonts.</summary>
internal sealed class GameFonts(string fontFolder) : ITypefaceProvider
{
    private readonly SKTypeface regular = SKTypeface.FromFile(Path.Combine(fontFolder, "Play-Regular.ttf"));
    private readonly SKTypeface bold = SKTypeface.FromFile(Path.Combine(fontFolder, "Play-Bold.ttf"));

    public SKTypeface? FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fontWeight >= SKFontStyleWeight.SemiBold ? bold : regular;
}
