using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>One texture and the sprites placed on it.</summary>
internal sealed record AtlasPage(string File, int Width, int Height, IReadOnlyList<PlacedSprite> Sprites)
{
    public void Save(string folder)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var placed in Sprites)
        {
            DrawExtruded(surface.Canvas, placed.Sprite.Image, placed.Position);
            if (placed.Sprite.Flash is { } flash)
            {
                DrawExtruded(surface.Canvas, flash, placed.FlashPosition);
            }
        }

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 6))
            ?? throw new IOException($"{File} could not be encoded");
        System.IO.File.WriteAllBytes(Path.Combine(folder, File), png.ToArray());
    }

    // Repeating the edge pixels across the margin keeps filtering and mipmaps from showing seams between tiles.
    private static void DrawExtruded(SKCanvas canvas, SKImage image, SKPointI at)
    {
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(at.X, at.Y));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        var (width, height) = (AtlasPacker.Slot(image.Width), AtlasPacker.Slot(image.Height));
        canvas.DrawRect(at.X - AtlasPacker.Margin, at.Y - AtlasPacker.Margin, width, height, paint);
    }
}
