using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Drawing;

/// <summary>The view on the world: it looks from its object's place and rolls with it. Each scene has one.</summary>
public sealed class Camera : Component
{
    private static readonly PerRun<Camera?> Newest = new();

    /// <summary>The scene's camera, or null.</summary>
    public static Camera? TryMain => Newest.Value.Exists() ? Newest.Value : null;

    /// <summary>The scene's camera, which must be there.</summary>
    public static Camera Main => TryMain ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Half the visible width and height, in world units.</summary>
    public Vector2 HalfExtents => new(Size * Screen.Aspect, Size);

    /// <summary>The colour where nothing is drawn.</summary>
    public Rgba Background { get; set; } = DefaultBackground;

    /// <summary>The background unless another is set.</summary>
    public static Rgba DefaultBackground => Rgba.Hex(0x14161c);

    /// <summary>From the world to pixels of the logical screen.</summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Owner.Rotation))
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The upright rectangle of the world that holds everything in view.</summary>
    public Area View => Area.Around(Position, 2 * (Vector2.Abs(Owner.Right * HalfExtents.X) + Vector2.Abs(Owner.Up * HalfExtents.Y)));

    private float PixelsPerUnit => Screen.Height / (2 * Size);

    /// <summary>A world point in pixels of the logical screen.</summary>
    public Vector2 WorldToScreen(Vector2 point) => (point - Position).Rotated(-Owner.Rotation) * PixelsPerUnit + Screen.Size / 2;

    /// <summary>The world point under a pixel of the logical screen.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => ((pixel - Screen.Size / 2) / PixelsPerUnit).Rotated(Owner.Rotation) + Position;

    /// <summary>A world point from 0 to 1 across the screen.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    private protected override void OnAdded() => Newest.Value = this;
}
