using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine;

/// <summary>A run of the engine with no game in it. Any error that a test has not taken fails the test.</summary>
public abstract class BareRun : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-");

    protected BareRun()
    {
        Content.Layers.Meet(LayerMatrix.Default, LayerMatrix.Default);
        Run = new Runtime(
            new Host
            {
                Data = new DataFolder(folder.FullName),
                Audio = new SilentAudioDevice(),
                Seed = 1,
                Calendar = () => DateTime.UnixEpoch,
                Log = (level, line) => (level == LogLevel.Error ? Errors : []).Add(line),
            },
            Content);
    }

    protected ContentLibrary Content { get; } = new();

    protected Runtime Run { get; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Run.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Run.Frame(draw: false);
    }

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
            report("begin");
            Touched?.Invoke(contact);
        }

        protected override void OnContactStay(Contact contact) => report("stay");

        protected override void OnContactEnd(Contact contact) => report("end");

        protected override void OnDestroyed() => report("destroyed");
    }
}
