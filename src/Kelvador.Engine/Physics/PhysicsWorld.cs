/*
 * Holds the native world and the lists of proxies that have changed or that move. Step applies
 * noted changes, drops former movers, adds gravity, simulates and copies positions back to the
 * objects. Contacts gathered on the way wait until DeliverContacts is called, so handlers do not
 * run inside the simulation.
 */
using Kelvador.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Kelvador.Engine.Physics;

/// <summary>The run's bodies and colliders, on top of the physics library.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<PhysicsProxy> changed = [];
    private readonly List<PhysicsProxy> movers = [];
    private readonly ContactQueue contacts;

    public PhysicsWorld(LayerMatrix layers)
    {
        Layers = layers;
        contacts = new ContactQueue(Native);
        Queries = new QueryRunner(this);
    }

    /// <summary>
    /// Gravity is zero because PhysicsProxy.Fall applies each body's own.
    /// </summary>
    public World Native { get; } = new(Vector2.Zero.ToNative());

    public LayerMatrix Layers { get; }

    public QueryRunner Queries { get; }

    public void NoteChange(PhysicsProxy proxy) => changed.Add(proxy);

    public void NoteMover(PhysicsProxy proxy)
    {
        if (!proxy.IsListedAsMover)
            movers.Add(proxy);
        proxy.IsListedAsMover = true;
    }

    public void ApplyChanges()
    {
        if (changed.Count == 0)
            return;

        foreach (var proxy in changed)
            proxy.ApplyChanges();
        changed.Clear();
    }

    public void Step(float seconds)
    {
        ApplyChanges();
        // The predicate also writes the flag, so a dropped proxy can be listed again by NoteMover.
        movers.RemoveAll(static mover => !(mover.IsListedAsMover = mover.IsMover));
        foreach (var mover in movers)
            mover.Fall();
        Native.Step(seconds);
        foreach (var mover in movers)
            mover.Follow();
    }

    public void DeliverContacts(Stage stage) => contacts.Deliver(stage);
}
