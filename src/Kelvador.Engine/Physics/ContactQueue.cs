/*
 * Turns the library's begin and end callbacks into pairs and later calls both sides' components
 * with ContactBegin, ContactStay and ContactEnd. Begin files each pair in the delivery list and
 * under its native contact, and End only flags it as over. Deliver then walks the list, tells each
 * pair's moments and puts finished pairs aside for reuse.
 */
using Kelvador.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Kelvador.Engine.Physics;

/// <summary>Collects what touches during a step and tells the components afterwards, when they are free to change the world.</summary>
internal sealed class ContactQueue
{
    private readonly List<Pair> pairs = [];
    private readonly Dictionary<NativeContact, Pair> touching = [];
    private readonly Stack<Pair> spare = new();

    public ContactQueue(World world)
    {
        world.ContactManager.BeginContact = Begin;
        world.ContactManager.EndContact = End;
    }

    /// <summary>
    /// A pair that began and ended since the last delivery gets both its begin and its end.
    /// Handlers can take bodies out of the world, which ends contacts, so IsOver is read again
    /// after telling. A pair whose turn has passed gets its end next time.
    /// </summary>
    public void Deliver(Stage stage)
    {
        // Closes the gaps in place: of [over, b, over, d], b and d move to slots 0 and 1 and the
        // last two slots are cut.
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsNew)
                Tell(pair, Moment.ContactBegin, stage);
            else if (!pair.IsOver && (pair.A.Fixture?.Body?.Awake == true || pair.B.Fixture?.Body?.Awake == true))
                Tell(pair, Moment.ContactStay, stage);
            pair.IsNew = false;

            if (!pair.IsOver)
            {
                pairs[kept++] = pair;
                continue;
            }

            Tell(pair, Moment.ContactEnd, stage);
            (pair.A, pair.B) = (null!, null!);
            spare.Push(pair);
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static void Tell(Pair pair, Moment moment, Stage stage)
    {
        // A shot that was spent on one target in this step must not be felt by a second.
        if (moment != Moment.ContactEnd && !(pair.A.Owner.IsActiveInScene && pair.B.Owner.IsActiveInScene))
            return;

        Tell(pair.A, new Contact(pair.B, pair.Point, pair.IsOverlap), moment);
        Tell(pair.B, new Contact(pair.A, pair.Point, pair.IsOverlap), moment);
        stage.StartNewcomers();
    }

    private static void Tell(Collider collider, Contact contact, Moment moment)
    {
        // The count is read on each turn, so a handler may change the list without the index
        // running past its end.
        var components = collider.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Hooks & Hooks.Contacts) != 0 && components[i].IsRunning)
                components[i].Call(moment, contact);
        }
    }

    private bool Begin(NativeContact contact)
    {
        var pair = spare.TryPop(out var reused) ? reused : new Pair();
        (pair.A, pair.B) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        (pair.IsNew, pair.IsOver, pair.IsOverlap) = (true, false, pair.A.IsSensor || pair.B.IsSensor);
        // Overlaps with sensors have no manifold points, so they keep this midpoint: objects at
        // (0, 0) and (4, 2) give (2, 1).
        pair.Point = (pair.A.Position + pair.B.Position) / 2;
        if (contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out _, out var points);
            pair.Point = points[0].ToEngine();
        }

        // Closes a pair still filed under this contact object; overwriting the entry would leave
        // that pair without an end.
        End(contact);
        touching[contact] = pair;
        pairs.Add(pair);
        return true;
    }

    private void End(NativeContact contact)
    {
        if (touching.Remove(contact, out var pair))
            pair.IsOver = true;
    }

    private sealed class Pair
    {
        public Collider A = null!, B = null!;
        public Vector2 Point;
        public bool IsNew, IsOver, IsOverlap;
    }
}
