namespace Kelvador.Game.World;

// PENDING(world)
public sealed class CameraController : Component
{
    /// <summary>Half the visible height during play: a taller screen sees more.</summary>
    public static float GetOrthoSize() => Math.Clamp(5 + (Screen.Height / Screen.Dpi - 2.48f) * 0.5162242f, 5, 7);
}
