using StbImageSharp;

namespace Kelvador.Game.Platform;

/// <summary>Turns downloaded bytes into pixels. It is slow, so it belongs on a worker thread.</summary>
public static class PictureDecoder
{
    public const int LongestSide = 2048;

    /// <summary>The picture; null for one that is broken, too large, or neither JPEG nor PNG.</summary>
    public static Texture? TryDecode(byte[] encoded)
    {
        if (encoded is not ([0xff, 0xd8, ..] or [0x89, (byte)'P', (byte)'N', (byte)'G', ..]))
            return null;

        try
        {
            using var stream = new MemoryStream(encoded);
            if (ImageInfo.FromStream(stream) is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
                return null;

            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return Texture.OfPixels(image.Width, image.Height, image.Data);
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for a broken file.
            return null;
        }
    }
}
