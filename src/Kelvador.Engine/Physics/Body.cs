using Kelvador.Engine.Scenes;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Kelvador.Engine.Physics;

/// <summary>Lets physics move its object. It is at rest again whenever the object is reactivated.</summary>
public sealed class Body : Component
{
    /// <summary>Its mass, spread evenly over its colliders.</summary>
    public float Mass { get; set => Tune(ref field, value); } = 1;

    /// <summary>The share of its speed that it loses per second.</summary>
    public float Drag { get; set => Tune(ref field, value); }

    /// <summary>The share of its spin that it loses per second.</summary>
    public float AngularDrag { get; set => Tune(ref field, value); }

    /// <summary>Whether physics leaves its rotation alone.</summary>
    public bool FixedRotation { get; set => Tune(ref field, value); }

    /// <summary>Whether it is swept along its path so as not to tunnel through walls. Costly: only for the really fast.</summary>
    public bool IsFast { get; set => Tune(ref field, value); }

    /// <summary>Whether it holds still against every push, while still reporting contacts with bodies that move.</summary>
    public bool IsAnchored { get; set => Tune(ref field, value); }

    /// <summary>Whether it is kept from falling asleep, so that it notices what appears under it while it stands still.</summary>
    public bool StaysAwake { get; set => Tune(ref field, value); }

    /// <summary>How strongly it falls: 1 is 9.81 units a second squared, 0 the view from above.</summary>
    public float GravityScale { get; set; }

    /// <summary>World units a second; exactly zero once it has fallen asleep.</summary>
    public Vector2 Velocity { get => Native.LinearVelocity.ToEngine(); set => Native.LinearVelocity = value.ToNative(); }

    /// <summary>Counter-clockwise degrees a second.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    private NativeBody Native => Owner.Proxy!.Current;

    /// <summary>Pushes it throughout the next physics step.</summary>
    public void AddForce(Vector2 force) => Native.ApplyForce(force.ToNative());

    /// <summary>Changes its velocity at once by the impulse over its mass.</summary>
    public void AddImpulse(Vector2 impulse) => Native.ApplyLinearImpulse(impulse.ToNative());

    /// <summary>Twists it counter-clockwise throughout the next physics step.</summary>
    public void AddTorque(float torque)
    {
        if (torque != 0)
            Native.Awake = true;
        Native.ApplyTorque(torque);
    }

    protected override void OnActivated() => Owner.Proxy!.MarkSwitched();

    protected override void OnDeactivated() => Owner.Proxy!.Halt();

    protected override void OnDestroyed() => Owner.Proxy!.SetBody(null);

    private protected override void OnAdded() => PhysicsProxy.Of(Owner).SetBody(this);

    private void Tune<T>(ref T member, T value)
    {
        member = value;
        Owner?.Proxy!.MarkReshaped();
    }
}
