namespace Kelvador.Game.World;

/// <summary>Spins a decoration about its upright axis, which from the front looks like a coin turning.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float angle;
    private float width;

    protected override void OnStart() => width = Owner.LocalScale.X;

    protected override void OnFrame()
    {
        angle = (angle + DegreesPerSecond * Clock.Delta) % 360;
        Owner.LocalScale = Owner.LocalScale with { X = width * Vector2.FromAngle(angle).X };
    }
}
