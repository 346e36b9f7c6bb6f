namespace Kelvador.Playtest;

/// <summary>What one frame cost, in milliseconds and bytes. Nothing that happens between frames is in it, such as the autopilot.</summary>
internal readonly record struct FrameSample(double Physics, double Game, double Drawing, long Bytes, long PhysicsBytes)
{
    public double Total => Physics + Game + Drawing;

    public static FrameSample Latest => Of(Runtime.Current.Times);

    private static FrameSample Of(FrameTimes times) => new(
        times.Physics.Milliseconds,
        times.Game.Milliseconds,
        times.Drawing.Milliseconds,
        times.Game.AllocatedBytes + times.Drawing.AllocatedBytes,
        times.Physics.AllocatedBytes);
}
