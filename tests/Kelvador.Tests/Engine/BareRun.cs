/*
 * Opens an engine run on a content library without scenes and hands both to the derived tests.
 * Those add their scenes, templates and layers from the test body, after the run is open, and put
 * a Spy on an object to learn which calls reach it and in what order.
 */
namespace Kelvador.Tests.Engine;

/// <summary>A run of the engine with no game in it.</summary>
public abstract class BareRun : HostedRun
{
    protected BareRun()
    {
        // Without this pair, objects on the default layer would pass through one another.
        Content.Layers.Meet(LayerMatrix.Default, LayerMatrix.Default);
        Run = Open(Content);
    }

    protected ContentLibrary Content { get; } = new();

    protected Runtime Run { get; }

    /// <summary>A component that reports each of its calls.</summary>
    protected sealed class Spy(Action<string> report) : Component
    {
        public Action<Contact>? Touched { get; init; }

        protected override void OnAttach() => report("attach");

        protected override void OnStart() => report("start");

        protected override void OnPhysicsStep() => report("physics");

        protected override void OnFrame() => report("frame");

        protected override void OnContactBegin(Contact contact)
        {
            // Reported before the callback runs, so the call is on record whatever the callback
            // does to the object.
            report("begin");
            Touched?.Invoke(contact);
        }

        protected override void OnContactStay(Contact contact) => report("stay");

        protected override void OnContactEnd(Contact contact) => report("end");

        protected override void OnDestroyed() => report("destroyed");
    }
}
