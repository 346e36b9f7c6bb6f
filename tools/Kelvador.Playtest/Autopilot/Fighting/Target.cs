namespace Kelvador.Playtest;

/// <summary>Something to shoot at.</summary>
/// <param name="Thing">Its collider's object.</param>
/// <param name="HitPoints">What it takes to destroy; 0 for things that are not worth ammunition.</param>
/// <param name="HitsHard">Whether it is better fought from beyond its sight.</param>
internal readonly record struct Target(SceneObject Thing, float HitPoints = 0, bool HitsHard = false)
{
    public Vector2 Position => Thing.Position;

    public Vector2 Velocity => Thing.TryGet<Body>()?.Velocity ?? Vector2.Zero;
}
