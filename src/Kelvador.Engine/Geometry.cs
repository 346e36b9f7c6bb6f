namespace Kelvador.Engine;

/// <summary>Vector and angle helpers. Angles are counter-clockwise degrees.</summary>
public static class Geometry
{
    private const float Tiny = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>The unit vector at an angle from the x axis.</summary>
        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new Vector2(cos, sin);
        }

        /// <summary>The same direction with length 1; zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;

        /// <summary>The angle from the x axis.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        /// <summary>The rotation that makes an object's up side point along this vector.</summary>
        public float Heading => vector.Angle - 90;

        /// <summary>This vector turned about the origin.</summary>
        public Vector2 Rotated(float degrees)
        {
            var turn = Vector2.FromAngle(degrees);
            return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }

        /// <summary>This vector, shortened if it is longer than the limit.</summary>
        public Vector2 Limited(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>The unsigned angle to another vector, 0 to 180; 0 when either has no direction.</summary>
        public float AngleTo(Vector2 other)
        {
            var lengths = MathF.Sqrt(vector.LengthSquared() * other.LengthSquared());
            return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(vector, other) / lengths, -1, 1)));
        }

        /// <summary>+1 when the other vector lies counter-clockwise of this one, -1 when clockwise, 0 when they are in line.</summary>
        public int TurnTo(Vector2 other) => (vector.X * other.Y - vector.Y * other.X) switch
        {
            > Tiny => 1,
            < -Tiny => -1,
            _ => 0,
        };
    }

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float AngleBetween(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>An angle turned the short way toward another by at most a step.</summary>
    public static float TurnToward(float from, float to, float step) => from + Math.Clamp(AngleBetween(from, to), -step, step);

    /// <summary>An angle turned the short way toward another by a fraction (at most 1) of the difference.</summary>
    public static float BlendAngle(float from, float to, float fraction) => from + AngleBetween(from, to) * Math.Clamp(fraction, 0, 1);
}
