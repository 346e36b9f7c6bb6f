using System.Buffers.Binary;
using StbImageSharp;

namespace Kelvador.Game.Platform;

/// <summary>Turns downloaded bytes into pixels. It is slow, so it belongs on a worker thread.</summary>
public static class PictureDecoder
{
    public const int LongestSide = 2048;

    /// <summary>The picture; null for one that is broken, too large, or neither JPEG nor PNG.</summary>
    public static Texture? TryDecode(byte[] encoded)
    {
        if (encoded is not [0xff, 0xd8, ..] && !IsWholePng(encoded))
            return null;

        try
        {
            using var stream = new StrictStream(encoded);
            if (ImageInfo.FromStream(stream) is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
                return null;

            stream.Position = 0;
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return Texture.OfPixels(image.Width, image.Height, image.Data);
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for a broken file.
            return null;
        }
    }

    // The decoder reserves whatever length a chunk claims, up to gigabytes, before it reads the chunk.
    private static bool IsWholePng(ReadOnlySpan<byte> encoded)
    {
        const int signatureLength = 8, chunkFrame = 12;
        if (encoded is not [0x89, (byte)'P', (byte)'N', (byte)'G', ..])
            return false;

        for (long at = signatureLength; at + chunkFrame <= encoded.Length;)
        {
            var chunk = encoded[(int)at..];
            if (chunk[sizeof(uint)..].StartsWith("IEND"u8))
                return true;
            at += chunkFrame + (long)BinaryPrimitives.ReadUInt32BigEndian(chunk);
        }

        return false;
    }

    /// <summary>Refuses to be read past its end, where the decoder would look for a JPEG's next marker for ever.</summary>
    private sealed class StrictStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public override int ReadByte() => Position < Length ? base.ReadByte() : throw new EndOfStreamException();
    }
}
