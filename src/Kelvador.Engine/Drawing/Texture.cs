namespace Kelvador.Engine.Drawing;

/// <summary>An encoded picture with straight alpha, which the renderer decodes when it is first drawn.</summary>
public sealed class Texture(int width, int height, Func<Stream> open)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The PNG or JPEG bytes.</summary>
    public Stream Open() => open();
}
