using System.Collections.Concurrent;
using Kelvador.Engine.Audio;
using Kelvador.Engine.Drawing;
using Kelvador.Engine.Input;
using Kelvador.Engine.Physics;
using Kelvador.Engine.Scenes;
using Kelvador.Engine.Storage;
using Kelvador.Engine.Tweens;
using Kelvador.Engine.Ui;

namespace Kelvador.Engine;

/// <summary>One run of a game, from start to closing. A process holds one at a time; the host calls <see cref="Frame"/>.</summary>
public sealed class Runtime : IDisposable
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Starts a run, ending the one before it. Nothing shows until a scene is loaded.</summary>
    public Runtime(Host host, ContentLibrary content)
    {
        Running?.Dispose();
        RunNumber++;
        Host = host;
        Content = content;
        Running = this;
        Preferences = new Preferences(host.Data);
        Physics = new PhysicsWorld(content.Layers);
        Pointers = new PointerDispatcher(Input, Canvases);
    }

    /// <summary>Raised once when the run ends in good order, while everything in it still exists.</summary>
    public event Action? Closing;

    /// <summary>The run in progress.</summary>
    public static Runtime Current => Running ?? throw new InvalidOperationException("No run is in progress.");

    /// <summary>The outside world.</summary>
    public Host Host { get; }

    /// <summary>The scenes and templates.</summary>
    public ContentLibrary Content { get; }

    /// <summary>The host's sound device.</summary>
    public IAudioDevice Audio => Host.Audio;

    /// <summary>The key-value store that outlasts the run.</summary>
    public Preferences Preferences { get; }

    /// <summary>Where the host reports keys, fingers and the mouse.</summary>
    public InputFeed Input { get; } = new();

    /// <summary>The picture of the latest frame that was drawn.</summary>
    public DrawList Picture { get; } = new();

    /// <summary>Where the latest frame's time went.</summary>
    public FrameTimes Times { get; } = new();

    /// <summary>Whether the game has asked the host to close it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the run could not start, in one line fit to show to the player; null while nothing of the kind has failed.</summary>
    public string? StartFailure { get; private set; }

    internal static Runtime? Running { get; private set; }

    internal static int RunNumber { get; private set; }

    internal Stage Stage { get; } = new();

    internal PhysicsWorld Physics { get; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal Painter Painter { get; } = new();

    internal CanvasStack Canvases { get; } = new();

    internal PointerDispatcher Pointers { get; }

    /// <summary>Asks the host to close the game.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Ends a run that cannot go on without something that failed to start. No further frame runs, as every one of them
    /// would fail on what is missing; the host closes the run and tells the player why.
    /// </summary>
    public void FailStart(string reason)
    {
        StartFailure ??= reason;
        Quit();
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Advances the run by a sixtieth of a second; a frame that nobody will see need not be drawn.</summary>
    public void Frame(bool draw = true)
    {
        if (StartFailure is not null)
            return;

        Times.Restart();
        Clock.BeginFrame();
        Audio.Advance(Clock.RealDelta);
        Stage.LoadRequestedScene();
        ReadInput();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Log.Guard(action);

        while (Clock.NextPhysicsStep())
            StepPhysics();

        Stage.Step(Hooks.Frame);
        Routines.Step();
        Tweens.Step();
        Stage.Step(Hooks.LateFrame);
        Stage.Settle();
        Canvases.FollowCamera();
        Times.Game.Take();

        if (draw)
            Painter.Paint(Picture);
        Times.Drawing.Take();

        Routines.EndFrame();
        Stage.Settle();
        Times.Game.Take();
    }

    /// <summary>Ends the run in good order.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        foreach (var listener in Delegate.EnumerateInvocationList(Closing))
            Log.Guard(listener);
        Stage.Clear(includeKept: true);
        Running = null;
        RunNumber++;
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        while (Input.TryTakeFocusChange(out var focused))
            Stage.AnnounceFocus(focused);
        Pointers.Dispatch();
    }

    private void StepPhysics()
    {
        Stage.Step(Hooks.PhysicsStep);
        Stage.Settle();
        Times.Game.Take();
        Physics.Step(Clock.Delta);
        Times.Physics.Take();
        Physics.DeliverContacts(Stage);
        Stage.Settle();
    }
}
