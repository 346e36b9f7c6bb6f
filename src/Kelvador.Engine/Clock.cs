namespace Kelvador.Engine;

/// <summary>The run's clocks. They count in double precision, because a window can stay open for days.</summary>
public static class Clock
{
    /// <summary>The real duration of every frame, in seconds.</summary>
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>The duration of a frame whatever the time scale.</summary>
    public const float RealDelta = (float)FrameSeconds;

    // Keeps rounding in the sums from dropping a physics step in one frame and doubling it in the next.
    private const double StepTolerance = 1e-9;

    private static readonly PerRun<State> Current = new(() => new State());

    /// <summary>How fast game time runs: 0 stands still. A change takes effect with the next frame.</summary>
    public static float Scale { get => Current.Value.Scale; set => Current.Value.Scale = value; }

    /// <summary>The length of a physics step in seconds.</summary>
    public static double PhysicsStep { get => Current.Value.Step; set => Current.Value.Step = value; }

    /// <summary>Game time that this frame lasts; inside a physics step, the length of that step.</summary>
    public static float Delta => Current.Value.Delta;

    /// <summary>Game time since the run began.</summary>
    public static double Now => Current.Value.Now;

    /// <summary>Game time at the latest physics step: the clock that timers are stamped with.</summary>
    public static double Fixed => Current.Value.Fixed;

    /// <summary>Time since the run began whatever the time scale.</summary>
    public static double Real => Current.Value.Real;

    /// <summary>Game time since the scene was loaded.</summary>
    public static float SinceSceneLoad => (float)(Now - Current.Value.SceneLoadedAt);

    /// <summary>Frames since the run began.</summary>
    public static long Frame => Current.Value.Frame;

    /// <summary>The host's local date and time.</summary>
    public static DateTime Calendar => Runtime.Current.Host.Calendar();

    /// <summary>Seconds since a stamp of <see cref="Fixed"/>, rounded so that three steps compare equal to 0.05f.</summary>
    public static float Since(double stamp) => (float)(Fixed - stamp);

    /// <summary>Moves all clocks on at once, as if the run had been open that much longer.</summary>
    public static void Skip(double seconds)
    {
        var state = Current.Value;
        state.Now += seconds;
        state.Fixed += seconds;
        state.Real += seconds;
        state.SceneLoadedAt += seconds;
    }

    internal static void BeginFrame()
    {
        var state = Current.Value;
        var passed = FrameSeconds * state.Scale;
        state.Frame++;
        state.Real += FrameSeconds;
        state.Now += passed;
        state.Unstepped += passed;
        state.Delta = state.FrameDelta = (float)passed;
    }

    internal static void BeginScene() => Current.Value.SceneLoadedAt = Now;

    internal static bool NextPhysicsStep()
    {
        var state = Current.Value;
        if (state.Unstepped < state.Step - StepTolerance)
        {
            state.Delta = state.FrameDelta;
            return false;
        }

        state.Unstepped = Math.Max(0, state.Unstepped - state.Step);
        state.Fixed += state.Step;
        state.Delta = (float)state.Step;
        return true;
    }

    private sealed class State
    {
        public float Scale = 1, Delta, FrameDelta;
        public double Step = FrameSeconds, Now, Fixed, Real, Unstepped, SceneLoadedAt;
        public long Frame;
    }
}
