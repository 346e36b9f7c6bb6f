using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>A sprite with its top left pixel on a page. Its silhouette lies directly to its right.</summary>
internal sealed record PlacedSprite(Sprite Sprite, SKPointI Position)
{
    public SKPointI FlashPosition => new(Position.X + AtlasPacker.Slot(Sprite.Image.Width), Position.Y);
}
