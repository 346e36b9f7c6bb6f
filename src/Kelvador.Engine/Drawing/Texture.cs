namespace Kelvador.Engine.Drawing;

/// <summary>An encoded picture with straight alpha, which the renderer decodes when it is first drawn.</summary>
public sealed class Texture(int width, int height, Func<Stream> open)
{
    /// <summary>In pixels.</summary>
    public int Width { get; } = width;

    /// <summary>In pixels.</summary>
    public int Height { get; } = height;

    /// <summary>False for a picture that was made from bare pixels.</summary>
    public bool IsEncoded { get; private init; } = true;

    /// <summary>A picture that needs no decoding: four bytes a pixel with red first, in rows from the top.</summary>
    public static Texture OfPixels(int width, int height, byte[] pixels) =>
        new(width, height, () => new MemoryStream(pixels, writable: false)) { IsEncoded = false };

    /// <summary>The PNG or JPEG bytes, or the bare pixels.</summary>
    public Stream Open() => open();
}
