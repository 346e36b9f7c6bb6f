using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Kelvador.Engine.Drawing.Texture;

namespace Kelvador.Desktop.Rendering;

/// <summary>Puts pictures on the graphics card, premultiplied and with all their mipmaps.</summary>
internal sealed class TextureUploader(GraphicsDevice device)
{
    // A page's sides are multiples of a strip's height, so each strip halves on its own this many times.
    private const int StripLevels = 5;
    private const int StripHeight = 1 << StripLevels;

    private readonly byte[] strip = new byte[4 * Bitmap.LongestSide * StripHeight];

    /// <summary>Uploads any picture. Throws, with no particular type, if it is broken or too large.</summary>
    public Texture2D UploadPicture(Texture picture)
    {
        var bitmap = Bitmap.Decode(picture);
        var texture = Create(bitmap.Width, bitmap.Height);
        bitmap.Premultiply();
        UploadFrom(level: 0, bitmap, texture);
        return texture;
    }

    /// <summary>Uploads an atlas page strip by strip, so that it is never in memory twice.</summary>
    public Texture2D UploadPage(Texture page)
    {
        var texture = Create(page.Width, page.Height);
        var (smallWidth, smallHeight) = (page.Width >> StripLevels, page.Height >> StripLevels);
        var small = new Bitmap(smallWidth, smallHeight, new byte[4 * smallWidth * smallHeight]);
        using var reader = new PageReader(page);
        for (var top = 0; top < page.Height; top += StripHeight)
        {
            var rows = new Bitmap(page.Width, StripHeight, strip);
            reader.Read(rows.Used);
            rows.Premultiply();
            for (var level = 0; level < StripLevels; level++, rows = rows.HalvedInPlace())
                texture.SetData(level, new Rectangle(0, top >> level, rows.Width, rows.Height), strip, 0, rows.Used.Length);
            rows.Used.CopyTo(small.Used[(4 * smallWidth * (top >> StripLevels))..]);
        }

        UploadFrom(StripLevels, small, texture);
        return texture;
    }

    private static void UploadFrom(int level, Bitmap bitmap, Texture2D texture)
    {
        for (; level < texture.LevelCount; level++, bitmap = bitmap.HalvedInPlace())
            texture.SetData(level, null, bitmap.Bytes, 0, bitmap.Used.Length);
    }

    private Texture2D Create(int width, int height) => new(device, width, height, mipmap: true, SurfaceFormat.Color);
}
