using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Kelvador.Playtest;

/// <summary>Several pictures at half their size, side by side on one.</summary>
internal sealed class ContactSheet(GraphicsDevice device, int columns)
{
    private readonly List<Color[]> pictures = [];
    private int width, height;

    /// <summary>Adds what the device has drawn last.</summary>
    public void Add()
    {
        var drawn = (Texture2D)device.GetRenderTargets()[0].RenderTarget;
        var pixels = new Color[drawn.Width * drawn.Height];
        drawn.GetData(pixels);
        (width, height) = (drawn.Width / 2, drawn.Height / 2);
        var half = new Color[width * height];
        for (var i = 0; i < half.Length; i++)
        {
            var upper = i / width * 2 * drawn.Width + i % width * 2;
            half[i] = Color.Lerp(PairAt(upper), PairAt(upper + drawn.Width), 0.5f);
        }

        pictures.Add(half);

        Color PairAt(int index) => Color.Lerp(pixels[index], pixels[index + 1], 0.5f);
    }

    public void Save(string path)
    {
        using var sheet = new Texture2D(device, columns * width, (pictures.Count + columns - 1) / columns * height);
        var pixels = new Color[sheet.Width * sheet.Height];
        Array.Fill(pixels, Color.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            var corner = index / columns * height * sheet.Width + index % columns * width;
            for (var y = 0; y < height; y++)
                picture.AsSpan(y * width, width).CopyTo(pixels.AsSpan(corner + y * sheet.Width));
        }

        sheet.SetData(pixels);
        using var file = File.Create(path);
        sheet.SaveAsPng(file, sheet.Width, sheet.Height);
    }
}
