namespace Kelvador.Engine.Scenes;

/// <summary>A sequence of steps and waits that is spread over frames and dies with its owner.</summary>
public sealed class Routine
{
    private const double Tolerance = 1e-6;

    private readonly IEnumerator<Wait> steps;
    private long waitingSinceFrame;
    private double dueAt;
    private bool isOver;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    /// <summary>Whether it has steps left.</summary>
    public bool IsRunning => !isOver && Owner.Exists();

    internal Component Owner { get; }

    /// <summary>Drops the steps that are left.</summary>
    public void Stop() => isOver = true;

    internal void Poll(bool endOfFrame)
    {
        if (IsRunning && steps.Current.IsEndOfFrame == endOfFrame && (endOfFrame || IsDue))
            Resume(steps.Current.Condition);
    }

    internal void Resume(Func<bool>? condition = null)
    {
        try
        {
            if (condition?.Invoke() == false)
                return;

            isOver |= !steps.MoveNext();
            waitingSinceFrame = Clock.Frame;
            dueAt = Time + steps.Current.Duration;
        }
        catch (Exception exception)
        {
            isOver = true;
            Log.Error(exception);
        }
    }

    private bool IsDue => Clock.Frame > waitingSinceFrame && Time >= dueAt - Tolerance;

    private double Time => steps.Current.IsReal ? Clock.Real : Clock.Now;
}
