/*
 * Draws an SVG through Skia at its size times its scale, snapshots it, and if asked whitens the
 * same surface for a second snapshot. Calls share only the fonts.
 */
using SkiaSharp;
using Svg.Skia;

namespace Kelvador.Bake.Art;

/// <summary>Rasterises drawings. May be called from several threads.</summary>
internal sealed class SpriteRenderer(string fontFolder)
{
    private readonly GameFonts fonts = new(fontFolder);

    public Sprite Render(Drawing drawing)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [fonts];
        var picture = svg.FromSvg(drawing.Svg) ?? throw new InvalidDataException("this is not an SVG drawing");

        var width = (int)MathF.Ceiling(drawing.Size.X * drawing.Scale);
        var height = (int)MathF.Ceiling(drawing.Size.Y * drawing.Scale);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidDataException($"cannot render at {width}x{height}");
        // Pixels are rounded up, so the scale is worked out again to fill them: 10 wide at 1.25
        // becomes 13 pixels, drawn at 1.3.
        surface.Canvas.Scale(width / drawing.Size.X, height / drawing.Size.Y);
        surface.Canvas.DrawPicture(picture);
        var image = new Picture(surface.Snapshot());
        if (!drawing.HasFlash)
        {
            return new Sprite(drawing, image, null);
        }

        // SrcIn keeps the alpha and replaces the colour, so the plain snapshot must come first.
        surface.Canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        return new Sprite(drawing, image, new Picture(surface.Snapshot()));
    }
}
