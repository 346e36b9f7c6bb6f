namespace Kelvador.Content.Kit;

/// <summary>Keeps a decoration swinging gently about the place where it was put.</summary>
public sealed class Bob : Component
{
    private Vector2 home;

    /// <summary>How far it goes to either side, in its parent's units.</summary>
    public Vector2 Travel { get; init; }

    /// <summary>The time of one swing there and back.</summary>
    public float Seconds { get; init; } = 2;

    protected override void OnStart() => home = Owner.LocalPosition;

    protected override void OnFrame() => Owner.LocalPosition = home + Travel * (float)double.SinPi(2 * Clock.Real / Seconds);
}
