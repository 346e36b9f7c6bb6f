using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Tweens;

/// <summary>
/// A change over time. It plays from when it is made, on game time unless told otherwise, reads its start value after its
/// delay, and ends silently if its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>A loop count for ever.</summary>
    public const int Forever = -1;

    private const double Tolerance = 1e-6;

    private readonly long madeInFrame = Clock.Frame;
    private Action? started, completed;
    private double elapsed;
    private float delay;
    private int loops = 1;
    private bool yoyo, unscaled, backwards, hasStarted, hasCompleted, isKilled;

    private protected Tween(Entity target)
    {
        Target = target;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Whether it has yet to end.</summary>
    public bool IsPlaying => !isKilled && Target.Exists();

    internal Entity Target { get; }

    internal bool IsInSequence { get; set; }

    /// <summary>Its whole length with delay and loops.</summary>
    internal double Length => loops == Forever ? double.PositiveInfinity : delay + (double)LoopLength * loops;

    private protected Ease Easing { get; private set; } = Ease.OutQuad;

    private protected abstract float LoopLength { get; }

    /// <summary>Tweens a number.</summary>
    public static Tween To(Entity target, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(target, get, set, seconds, (start, t) => float.Lerp(start, end, t));

    /// <summary>Tweens a vector.</summary>
    public static Tween To(Entity target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, get, set, seconds, (start, t) => Vector2.Lerp(start, end, t));

    /// <summary>Swings a vector out by an offset and lets it ring back to where it was.</summary>
    public static Tween Punch(
        Entity target, Func<Vector2> get, Action<Vector2> set, Vector2 offset, float seconds, int swingsPerSecond = 10)
    {
        var swings = Math.Max(2, (int)(swingsPerSecond * seconds));
        return new ValueTween<Vector2>(target, get, set, seconds, (start, t) => start + offset * (float.SinPi(t * swings) * (1 - t * t)))
            .Eased(Ease.Linear);
    }

    /// <summary>Jolts a vector about, ever less, and leaves it where it was.</summary>
    public static Tween Shake(
        Entity target, Func<Vector2> get, Action<Vector2> set, Vector2 strength, float seconds, int joltsPerSecond = 10)
    {
        var jolts = new Vector2[Math.Max(2, (int)(joltsPerSecond * seconds)) + 1];
        var angle = Rng.Cosmetic.Angle;
        for (var i = 1; i < jolts.Length - 1; i++)
            jolts[i] = Vector2.FromAngle(angle += Rng.Cosmetic.Range(110f, 250f)) * strength * (1 - (i - 1f) / (jolts.Length - 1));

        return new ValueTween<Vector2>(target, get, set, seconds, (start, t) => start + JoltAt(t * (jolts.Length - 1))).Eased(Ease.Linear);

        Vector2 JoltAt(float place)
        {
            var index = Math.Min((int)place, jolts.Length - 2);
            return Vector2.Lerp(jolts[index], jolts[index + 1], place - index);
        }
    }

    /// <summary>An empty sequence that lives as long as its owner.</summary>
    public static Sequence Sequence(Entity owner) => new(owner);

    /// <summary>Replaces the default ease, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Easing = ease;
        return this;
    }

    /// <summary>Waits before it starts.</summary>
    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays on while game time stands still.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Plays a number of times, or <see cref="Forever"/>; with yoyo, every second time backwards.</summary>
    public Tween Looped(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Runs an action when its delay is over.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    /// <summary>Runs an action when it reaches its end.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to a time since its making, and goes on from there.</summary>
    public Tween Seek(float seconds)
    {
        Show(elapsed = Math.Clamp(seconds, 0, Length));
        return this;
    }

    /// <summary>Turns round and runs back to its beginning, where it ends without completing.</summary>
    public Tween PlayBackwards()
    {
        backwards = true;
        return this;
    }

    /// <summary>Ends it where it is, or at its end with its completion action.</summary>
    public void Kill(bool complete = false)
    {
        var finish = complete && IsPlaying && loops != Forever;
        isKilled = true;
        if (!finish)
            return;

        if (backwards)
            Show(0);
        else
            PlayTo(Length);
    }

    internal void Step()
    {
        // What a frame has set up is shown once as it is, before it moves.
        var passed = madeInFrame == Clock.Frame ? 0 : unscaled ? Clock.RealDelta : Clock.Delta;
        if (passed == 0 && Length > 0)
            return;

        elapsed += backwards ? -passed : passed;
        isKilled = backwards ? elapsed <= Tolerance : elapsed >= Length - Tolerance;
        if (backwards)
            Show(isKilled ? 0 : elapsed);
        else
            PlayTo(elapsed);
    }

    /// <summary>Shows a time and runs the completion action if that is the end.</summary>
    internal void PlayTo(double time)
    {
        var wasComplete = hasCompleted;
        hasCompleted = time >= Length - Tolerance;
        if (hasCompleted && wasComplete)
            return;

        Show(hasCompleted ? Length : time);
        if (hasCompleted)
            completed?.Invoke();
    }

    /// <summary>Sets what it tweens to its state at a time within one loop.</summary>
    private protected abstract void ShowLoop(double time);

    private void Show(double time)
    {
        if (time < delay && !hasStarted)
            return;

        if (!hasStarted)
        {
            hasStarted = true;
            started?.Invoke();
        }

        var played = Math.Max(0, time - delay);
        var isAtEnd = time >= Length || LoopLength <= 0;
        var loop = isAtEnd ? loops - 1 : (long)(played / LoopLength);
        var within = isAtEnd ? LoopLength : played - loop * (double)LoopLength;
        ShowLoop(yoyo && loop % 2 == 1 ? LoopLength - within : within);
    }
}
