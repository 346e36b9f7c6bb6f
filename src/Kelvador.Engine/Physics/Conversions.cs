using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kelvador.Engine.Physics;

internal static class Conversions
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this NativeVector vector) => new(vector.X, vector.Y);
}
