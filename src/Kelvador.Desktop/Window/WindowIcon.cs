/*
 * Starts cutting the icon's pixels out of its atlas page on a pool thread at construction;
 * ApplyWhenReady then hands them to SDL once.
 */
using System.Runtime.InteropServices;
using Kelvador.Desktop.Rendering;
using Kelvador.Engine.Drawing;

namespace Kelvador.Desktop.Window;

/// <summary>The window's icon, which is a sprite like any other and is cut from its atlas page in the background.</summary>
internal sealed class WindowIcon
{
    private Task<Bitmap>? cutting = Task.Run(() => Cut(Sprite.Named("icons/app")));

    public void ApplyWhenReady(nint window)
    {
        // Never blocks: it returns while the cut runs, if it failed, or once the icon was applied
        // and the field cleared.
        if (cutting is not { IsCompletedSuccessfully: true, Result: var icon })
            return;

        cutting = null;
        // The surface is given a raw address, so the array must not move before FreeSurface.
        using var pinned = new PinnedGCHandle<byte[]>(icon.Bytes);
        var pixels = Marshal.UnsafeAddrOfPinnedArrayElement(icon.Bytes, 0);
        var surface = Sdl.CreateSurface(pixels, icon.Width, icon.Height, depth: 32, pitch: 4 * icon.Width, Sdl.RedFirstPixels);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }

    private static Bitmap Cut(Sprite sprite)
    {
        var pageSize = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        // Rounding keeps a product like 31.9999 from being truncated to 31 by the casts.
        var (corner, size) = (Vector2.Round(sprite.Uv.Min * pageSize), Vector2.Round(sprite.Uv.Size * pageSize));
        var icon = new Bitmap((int)size.X, (int)size.Y, new byte[4 * (int)size.X * (int)size.Y]);
        using var page = new PageReader(sprite.Texture);
        var row = new byte[4 * sprite.Texture.Width];
        // Negative rows lie above the icon and are read only to get past them: with corner.Y 3 and
        // height 2, y runs from -3 to 1 and the last two of five rows are copied.
        for (var y = -(int)corner.Y; y < icon.Height; y++)
        {
            page.Read(row);
            if (y >= 0)
                row.AsSpan(4 * (int)corner.X, 4 * icon.Width).CopyTo(icon.Bytes.AsSpan(4 * icon.Width * y));
        }

        return icon;
    }
}
