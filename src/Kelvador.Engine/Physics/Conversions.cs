using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kelvador.Engine.Physics;

/// <summary>Between our vectors and the physics library's.</summary>
internal static class Conversions
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this NativeVector vector) => new(vector.X, vector.Y);
}
