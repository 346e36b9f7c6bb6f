/*
 * Keeps one native body in line with a scene object, its colliders and its optional Body. The Mark
 * methods set flags and queue the proxy with the world; ApplyChanges then rebuilds fixtures,
 * places the body and adds it to the world, in that order. Around a step the world calls Fall,
 * which applies gravity, and Follow, which copies the result to the object. Reading Current
 * applies this one proxy's changes early.
 */
using Kelvador.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Kelvador.Engine.Physics;

/// <summary>An object's counterpart in the physics library. Changes are noted here and applied before the next query or step.</summary>
internal sealed class PhysicsProxy
{
    private const float Gravity = 9.81f;
    private const float SmallestScale = 0.05f;

    private readonly PhysicsWorld world = Runtime.Current.Physics;
    private readonly NativeBody native = new();
    private readonly List<Collider> colliders = [];
    private readonly SceneObject owner;
    private Body? body;
    private Vector2 builtScale;
    /// <summary>
    /// Moved and reshaped start out true, so the first application in play both builds and places
    /// the body.
    /// </summary>
    private bool isQueued, isMoved = true, isReshaped = true, isFollowing;

    private PhysicsProxy(SceneObject owner) => this.owner = owner;

    /// <summary>The library's body with every noted change applied.</summary>
    public NativeBody Current
    {
        get
        {
            if (isQueued)
                ApplyChanges();
            return native;
        }
    }

    /// <summary>Whether the world has it among the bodies that it moves.</summary>
    public bool IsListedAsMover { get; set; }

    public bool IsMover => body is { IsLive: true };

    public static PhysicsProxy Of(SceneObject owner) => owner.Proxy ??= new PhysicsProxy(owner);

    public void Add(Collider collider)
    {
        colliders.Add(collider);
        MarkReshaped();
    }

    public void SetBody(Body? value)
    {
        body = value;
        MarkReshaped();
    }

    /// <summary>
    /// Moves reported while Follow writes to the object are dropped, or each step would queue a
    /// teleport to where the body already is.
    /// </summary>
    public void MarkMoved()
    {
        if (isFollowing)
            return;

        isMoved = true;
        MarkSwitched();
    }

    public void MarkReshaped()
    {
        isReshaped = true;
        MarkSwitched();
    }

    /// <summary>
    /// Queues the proxy once for any number of changes. Reading Current clears isQueued but leaves
    /// the entry in the world's list, so a later change can list it twice; the second ApplyChanges
    /// then returns at once.
    /// </summary>
    public void MarkSwitched()
    {
        if (!isQueued)
            world.NoteChange(this);
        isQueued = true;
    }

    /// <summary>Takes it out of play at once, so that a pooled body reused in the same frame keeps neither speed nor contacts.</summary>
    public void Halt()
    {
        native.ResetDynamics();
        LeaveWorld();
        MarkSwitched();
    }

    /// <summary>
    /// Layer 3 becomes category 1 &lt;&lt; 3, which is 8, and the layer's partners become the mask.
    /// Colliders without a fixture are passed over, since Rebuild filters again once it has made
    /// them.
    /// </summary>
    public void Refilter()
    {
        foreach (var collider in colliders)
        {
            if (collider.Fixture is not { } fixture)
                continue;

            fixture.CollisionCategories = (Category)(1 << owner.Layer);
            fixture.CollidesWith = (Category)world.Layers.PartnersOf(owner.Layer);
        }
    }

    public void ApplyChanges()
    {
        if (!isQueued)
            return;

        isQueued = false;
        var isInPlay = owner.Exists() && owner.IsActiveInScene;
        if (!isInPlay)
            LeaveWorld();

        // Also runs out of play, so an inactive object's body has its fixtures and mass up to
        // date.
        if (owner.Exists() && (isReshaped || owner.Scale != builtScale || HasSwitchedCollider()))
            Rebuild();

        if (!isInPlay)
            return;

        // A move made out of play stays noted until the object is back. Placing comes before
        // adding, so the body does not enter the world at its old place.
        if (isMoved)
            Teleport();
        if (native.World is null)
            world.Native.Add(native);
        if (body is null)
            return;

        native.Awake = true;
        world.NoteMover(this);
    }

    /// <summary>
    /// The native world has no gravity, so each body's weight is a force here: mass 2 at scale 0.5
    /// gets -9.81, an acceleration of -4.905. Sleeping bodies are left out, so that their weight
    /// does not wake them.
    /// </summary>
    public void Fall()
    {
        if (body!.GravityScale != 0 && native.Awake)
            native.ApplyForce(new Vector2(0, -Gravity * body.GravityScale * native.Mass).ToNative());
    }

    /// <summary>Puts the object where physics has moved its body.</summary>
    public void Follow()
    {
        if (!native.Awake || body!.IsAnchored)
            return;

        isFollowing = true;
        owner.Position = native.Position.ToEngine();
        if (!body.FixedRotation)
            owner.Rotation = float.RadiansToDegrees(native.Rotation);
        isFollowing = false;
    }

    // Idle pooled bodies stay out of the library's list, all of which it walks several times a step.
    private void LeaveWorld() => native.World?.Remove(native);

    /// <summary>
    /// Switching a collider marks no reshape, so this compares whether each should have a fixture
    /// with whether it has one.
    /// </summary>
    private bool HasSwitchedCollider()
    {
        foreach (var collider in colliders)
        {
            if ((collider.Enabled && collider.Exists()) != (collider.Fixture is not null))
                return true;
        }

        return false;
    }

    private void Teleport()
    {
        isMoved = false;
        var (position, rotation) = (owner.Position.ToNative(), float.DegreesToRadians(owner.Rotation));
        if (native.World is null)
            (native.Position, native.Rotation) = (position, rotation);
        else
            native.SetTransform(position, rotation);
    }

    /// <summary>
    /// Makes the shapes first and attaches them in a second pass, because the density needs their
    /// total area.
    /// </summary>
    private void Rebuild()
    {
        isReshaped = false;
        builtScale = owner.Scale;
        // Holds each axis away from zero and keeps its sign: (0.01, -2) becomes (0.05, -2).
        // builtScale stays unclamped, as ApplyChanges compares it with the object's own scale.
        var scale = Vector2.CopySign(Vector2.Max(Vector2.Abs(builtScale), new Vector2(SmallestScale)), builtScale);
        // Kept because changing the body's type and mass data below can alter it.
        var velocity = native.LinearVelocity;
        var area = 0f;
        foreach (var collider in colliders)
        {
            if (collider.Fixture is { } old)
                native.Remove(old);
            collider.Fixture = null;
            if (!collider.Enabled || !collider.Exists())
                continue;

            var shape = collider.MakeShape(scale);
            area += shape.MassData.Area;
            collider.Fixture = new Fixture(shape)
            {
                Tag = collider,
                IsSensor = collider.IsSensor,
                Friction = collider.Friction,
                Restitution = collider.Bounce,
            };
        }

        // Only now, since the loop above still had to take the destroyed colliders' fixtures off
        // the body.
        colliders.RemoveAll(static collider => !collider.Exists());
        // Mass 6 over areas 1 and 2 gives density 2, so the colliders weigh 2 and 4. Sensors count
        // towards the area too.
        foreach (var collider in colliders)
        {
            if (collider.Fixture is not { } fixture)
                continue;

            // Setting the mass alone would leave the inertia as it was; the density gives both.
            fixture.Shape.Density = (body?.Mass ?? 0) / area;
            native.Add(fixture);
        }

        Refilter();
        native.BodyType = body is null ? BodyType.Static : body.IsAnchored ? BodyType.Kinematic : BodyType.Dynamic;
        native.IgnoreCCD = body is { IsFast: false };
        if (body is null)
            return;

        (native.LinearDamping, native.AngularDamping, native.FixedRotation) = (body.Drag, body.AngularDrag, body.FixedRotation);
        native.SleepingAllowed = !body.StaysAwake;
        native.ResetMassData();
        // With no fixtures there is no density to give the mass, so it is set directly.
        if (area == 0)
            native.Mass = body.Mass;
        native.LinearVelocity = body.IsAnchored ? default : velocity;
    }
}
