namespace Kelvador.Desktop.Window;

/// <summary>Deals out real time as sixty frames a second, however often the monitor lets it be asked.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the rest of the time is dropped, so that a slow machine runs slow and does not seize up.</summary>
    public const int MostCatchUpFrames = 5;

    // A frame may run this early. Sleeping is no finer, and a 60 Hz monitor's jitter must not skip one frame and double the next.
    private const double Leeway = 0.002;

    private double nextFrameAt = double.NaN;

    /// <summary>How many frames to run at a moment, given in seconds.</summary>
    public int TakeDueFrames(double now)
    {
        if (double.IsNaN(nextFrameAt))
            nextFrameAt = now;
        if (now + Leeway < nextFrameAt)
            return 0;

        var due = 1 + (int)Math.Min(Math.Max(0, now - nextFrameAt) / Clock.FrameSeconds, MostCatchUpFrames);
        if (due > MostCatchUpFrames)
        {
            nextFrameAt = now + Clock.FrameSeconds;
            return MostCatchUpFrames;
        }

        nextFrameAt += due * Clock.FrameSeconds;
        return due;
    }

    /// <summary>How long there is nothing to do, once no frame is due.</summary>
    public TimeSpan IdleTime(double now) => TimeSpan.FromSeconds(Math.Max(0, nextFrameAt - now));
}
