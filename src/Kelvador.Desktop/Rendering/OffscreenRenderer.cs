using Kelvador.Desktop.Window;
using Kelvador.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvador.Desktop.Rendering;

/// <summary>The real renderer behind a window that never shows, for tools that take pictures or time the drawing.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GraphicsHost graphics;
    private readonly RenderTarget2D target;

    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    public OffscreenRenderer(int width, int height)
    {
        graphics = GraphicsHost.Open(() => new GraphicsHost());
        target = new RenderTarget2D(
            Device, width, height, mipMap: false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Renderer = new Renderer(Device);
        Device.SetRenderTarget(target);
    }

    public GraphicsDevice Device => graphics.GraphicsDevice;

    public Renderer Renderer { get; }

    /// <summary>The width and height of its pictures in pixels.</summary>
    public (int Width, int Height) Size => (target.Width, target.Height);

    /// <inheritdoc cref="Renderer.Draw"/>
    public void Draw(DrawList picture, int batches = int.MaxValue) => Renderer.Draw(picture, target.Width, target.Height, batches);

    /// <summary>The latest picture's pixels. Reading them waits until the graphics card has drawn it.</summary>
    public void Read(byte[] pixels) => target.GetData(pixels);

    /// <summary>Writes the latest picture as a PNG file.</summary>
    public void Save(string path)
    {
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);

        // MonoGame frees disposed textures only when it presents a picture.
        Device.SetRenderTarget(null);
        Device.Present();
        Device.SetRenderTarget(target);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        target.Dispose();
        graphics.Dispose();
    }
}
