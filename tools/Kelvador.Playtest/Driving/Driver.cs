using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>
/// Plays the real game without a window, one frame at a time. An error in the game's log throws from the step that caused it.
/// Keys and fingers are in <see cref="Hands"/>, clicks by name in <see cref="Widgets"/>.
/// </summary>
public sealed class Driver : IDisposable
{
    private const string SandboxScene = "Sandbox";
    private const float DefaultTimeout = 10;
    private const float LevelTimeout = 30;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Clock.FrameSeconds);
    private static readonly TimeSpan BackgroundTimeout = TimeSpan.FromSeconds(30);

    private readonly RunOptions options;

    private Driver(RunOptions options, string? scene)
    {
        this.options = options;
        Calendar = options.Calendar;
        Data = new DataFolder(options.DataFolder ?? Directory.CreateTempSubdirectory("kelvador-").FullName);
        Runtime = Shortcuts.Open(NewHost(), options, scene);
    }

    /// <summary>Raised after every frame, also those that a gesture or the autopilot plays.</summary>
    public event Action? Stepped;

    public Runtime Runtime { get; private set; }

    public DataFolder Data { get; }

    public RunLog Log { get; } = new();

    /// <summary>Remembers every sound that was played.</summary>
    public SilentAudioDevice Audio { get; private set; } = new();

    /// <summary>The game's date and time. It moves with the frames; set it to let days pass.</summary>
    public DateTime Calendar { get; set; }

    /// <summary>The pages that the game asked the browser to show.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether a browser takes the pages, as it does unless a test says otherwise.</summary>
    public bool HasBrowser { get; set; } = true;

    public string? Clipboard { get; private set; }

    /// <summary>Whether frames build their picture. Long runs that nobody looks at are quicker without.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>The player's progress record.</summary>
    public GlobalGameStats Progress => GlobalCommons.Instance.globalGameStats;

    /// <summary>Starts at a scene, or as the game itself does, and plays the first frame.</summary>
    public static Driver Start(string? scene = null, RunOptions? options = null) =>
        new Driver(options ?? new RunOptions(), scene).Then(game => game.Step());

    /// <summary>Starts in a level and plays until it is built, or else only the level's first frame.</summary>
    public static Driver StartLevel(
        int level = 1, GameplayModes mode = GameplayModes.RegularLevel, RunOptions? options = null, bool untilBuilt = true) =>
        new Driver(options ?? new RunOptions(), null).Then(game => game.EnterLevel(level, mode, untilBuilt));

    /// <summary>Starts in a scene that holds a camera and whatever the builder makes, and plays the first frame.</summary>
    public static Driver StartSandbox(Action? build = null, RunOptions? options = null)
    {
        options ??= new RunOptions();
        return Start(SandboxScene, options with { Prepare = AddSandbox + options.Prepare });

        void AddSandbox(Runtime runtime) => runtime.Content.AddScene(SandboxScene, () =>
        {
            new SceneObject("Camera").Add<Camera>();
            build?.Invoke();
        });
    }

    /// <summary>Goes into a level from wherever the game is, by way of the loading scene.</summary>
    public void EnterLevel(int level, GameplayModes mode = GameplayModes.RegularLevel, bool untilBuilt = true)
    {
        Shortcuts.EnterLevel(level, mode, () => Step());
        if (untilBuilt)
            RunUntilLevel();
    }

    /// <summary>Closes the game, which saves it, and starts it again on the same data folder.</summary>
    public void Restart(string? scene = null)
    {
        Runtime.Dispose();
        Audio = new SilentAudioDevice();
        Runtime = Shortcuts.Open(NewHost(), options with { Progress = null }, scene);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Calendar += FrameLength;
            Runtime.Frame(Draws);
            Log.FailOnErrors();
            Stepped?.Invoke();
        }
    }

    /// <summary>Plays for some seconds of real time, whatever the time scale.</summary>
    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Plays until a condition holds and returns the frames that took; throws when the time runs out.</summary>
    public int RunUntil(
        Func<bool> condition, double timeoutSeconds = DefaultTimeout, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(timeoutSeconds))
                throw new PlaytestException($"Still waiting after {timeoutSeconds} s, in the scene \"{Scene.Name}\", for: {what}");
            Step();
        }

        return frames;
    }

    /// <summary>Plays until a scene is showing and has faded in, so that it takes clicks.</summary>
    public void RunUntilScene(string scene, double timeoutSeconds = DefaultTimeout) => RunUntil(
        () => Scene.Name == scene && GlobalCommons.TryInstance?.StateFaderController
            is null or { IsFading: false, CurrentState: StateFaderController.State.Idle },
        timeoutSeconds,
        $"the scene \"{scene}\"");

    /// <summary>Plays until a level is showing and all of its items have been brought in.</summary>
    public void RunUntilLevel() =>
        RunUntil(() => GameplayCommons.TryInstance is { LevelFullyInitialized: true }, LevelTimeout, "the level to be built");

    /// <summary>Plays slowly until a condition holds that waits for another thread, such as a server's reply.</summary>
    public void RunUntilAnswered(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed > BackgroundTimeout)
                throw new PlaytestException($"No answer, in the scene \"{Scene.Name}\", for: {what}");
            Thread.Sleep(FrameLength / 4);
        }
    }

    /// <summary>Closes the game in good order and removes a temporary data folder.</summary>
    public void Dispose()
    {
        Close();
        Log.FailOnErrors();
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds / Clock.FrameSeconds);

    private Host NewHost() => new()
    {
        Data = Data,
        Audio = Audio,
        Seed = options.Seed,
        Calendar = () => Calendar,
        Log = Log.Write,
        OpenAddress = address =>
        {
            OpenedAddresses.Add(address);
            return Task.FromResult(HasBrowser);
        },
        CopyText = text => Clipboard = text,
    };

    // A driver that fails while it starts never reaches the caller's `using`.
    private Driver Then(Action<Driver> start)
    {
        try
        {
            start(this);
            return this;
        }
        catch
        {
            Close();
            throw;
        }
    }

    private void Close()
    {
        Runtime.Dispose();
        if (options.DataFolder is null && Directory.Exists(Data.Root))
            Directory.Delete(Data.Root, recursive: true);
    }
}
