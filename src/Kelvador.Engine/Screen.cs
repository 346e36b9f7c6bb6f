namespace Kelvador.Engine;

/// <summary>The logical screen, with its origin at the bottom left. The window letterboxes it at any size.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Dpi = 96;
    public const float Aspect = (float)Width / Height;

    /// <summary>Width and height as a vector.</summary>
    public static Vector2 Size => new(Width, Height);
}
