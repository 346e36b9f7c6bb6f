using Kelvador.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Kelvador.Engine.Physics;

/// <summary>An outline on its object's layer, scaled with the object. Without a <see cref="Body"/> beside it, it stands fixed.</summary>
public abstract class Collider : Component
{
    /// <summary>A sensor reports overlaps and pushes nothing.</summary>
    public bool IsSensor { get; set => Reshape(ref field, value); }

    /// <summary>How much it drags on what slides along it.</summary>
    public float Friction { get; set => Reshape(ref field, value); }

    /// <summary>How much of its speed a body keeps in a bounce, 0 to 1. Nothing bounces below one unit a second.</summary>
    public float Bounce { get; set => Reshape(ref field, value); }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Area Bounds
    {
        get
        {
            Runtime.Current.Physics.ApplyChanges();
            if (Fixture?.Body is not { } body)
                return new Area(Position, Position);

            var place = body.GetTransform();
            Fixture.Shape.ComputeAABB(out var box, ref place, 0);
            return new Area(box.LowerBound.ToEngine(), box.UpperBound.ToEngine());
        }
    }

    internal Fixture? Fixture { get; set; }

    internal abstract Shape MakeShape(Vector2 scale);

    protected override void OnActivated() => Owner.Proxy!.MarkSwitched();

    protected override void OnDeactivated() => Owner.Proxy!.MarkSwitched();

    private protected override void OnAdded() => PhysicsProxy.Of(Owner).Add(this);

    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        Owner?.Proxy!.MarkReshaped();
    }
}
