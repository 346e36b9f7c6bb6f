using System.Security.Cryptography;
using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>Rendered pixels. Equal pictures, such as the silhouettes of colour variants, have one key and share a place.</summary>
internal sealed class Picture
{
    public Picture(SKImage image)
    {
        using var pixels = image.PeekPixels();
        Image = image;
        Key = $"{image.Width}:{Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))}";
    }

    public SKImage Image { get; }

    public string Key { get; }
}
