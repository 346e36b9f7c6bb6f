namespace Kelvador.Game.World;

/// <summary>Clears away a short-lived effect.</summary>
public sealed class SelfDestructAfterTime : Component
{
    private const float Lifetime = 3;

    /// <summary>Destroys the object after three seconds of game time.</summary>
    public void Schedule() => After(Wait.Seconds(Lifetime), Owner.Destroy);
}
