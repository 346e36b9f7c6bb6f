using System.Runtime.InteropServices;
using Kelvador.Desktop.Rendering;
using Kelvador.Engine.Drawing;

namespace Kelvador.Desktop.Window;

/// <summary>The window's icon, which is a sprite like any other and is cut from its atlas page in the background.</summary>
internal sealed class WindowIcon
{
    private readonly Sprite sprite = Sprite.Named("icons/app");
    private Task<Bitmap>? decoding;

    public WindowIcon() => decoding = Task.Run(() => Bitmap.Decode(sprite.Texture));

    public void ApplyWhenReady(nint window)
    {
        if (decoding is not { IsCompletedSuccessfully: true, Result: var page })
            return;

        decoding = null;
        var pageSize = new Vector2(page.Width, page.Height);
        var (corner, size) = (Vector2.Round(sprite.Uv.Min * pageSize), Vector2.Round(sprite.Uv.Size * pageSize));
        using var pinned = new PinnedGCHandle<byte[]>(page.Bytes);
        var pixels = Marshal.UnsafeAddrOfPinnedArrayElement(page.Bytes, 4 * ((int)corner.Y * page.Width + (int)corner.X));
        var surface = Sdl.CreateSurface(pixels, (int)size.X, (int)size.Y, depth: 32, pitch: 4 * page.Width, Sdl.RedFirstPixels);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
