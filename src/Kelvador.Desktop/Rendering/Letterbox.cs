namespace Kelvador.Desktop.Rendering;

/// <summary>Where the logical screen sits in a window, in the window's pixels from its top left.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels of the window to one of the logical screen.</summary>
    public float Scale => (float)Height / Screen.Height;

    /// <summary>From the logical screen, whose y is up, to the window's pixels.</summary>
    public Matrix3x2 FromScreen => new((float)Width / Screen.Width, 0, 0, -Scale, X, Y + Height);

    /// <summary>The largest box of the screen's shape in the middle of a window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / Screen.Width, (double)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)Math.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)Math.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The point of the logical screen at the middle of a window's pixel; on the bars it lies outside the screen.</summary>
    public Vector2 ToScreen(int x, int y) => new Vector2((x - X + 0.5f) / Width, 1 - (y - Y + 0.5f) / Height) * Screen.Size;

    /// <summary>The window's pixels that show a part of the logical screen.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(Area area)
    {
        var visible = new Area(Vector2.Clamp(area.Min, Vector2.Zero, Screen.Size), Vector2.Clamp(area.Max, Vector2.Zero, Screen.Size));
        var low = Vector2.Round(Vector2.Transform(visible.Min, FromScreen));
        var high = Vector2.Round(Vector2.Transform(visible.Max, FromScreen));
        return ((int)low.X, (int)high.Y, Math.Max(0, (int)(high.X - low.X)), Math.Max(0, (int)(low.Y - high.Y)));
    }
}
