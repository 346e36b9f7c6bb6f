using System.Diagnostics;

namespace Kelvador.Engine;

/// <summary>How the latest frame's time and allocation divide between physics, the game and building the picture.</summary>
public sealed class FrameTimes
{
    private long markTime, markBytes;

    internal FrameTimes() => (Physics, Game, Drawing) = (new Share(this), new Share(this), new Share(this));

    /// <summary>The physics steps.</summary>
    public Share Physics { get; }

    /// <summary>Everything that is neither physics nor drawing.</summary>
    public Share Game { get; }

    /// <summary>Building the draw list.</summary>
    public Share Drawing { get; }

    internal void Restart()
    {
        Physics.Clear();
        Game.Clear();
        Drawing.Clear();
        (markTime, markBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>One part of a frame.</summary>
    public sealed class Share(FrameTimes frame)
    {
        /// <summary>The real time that it took.</summary>
        public double Milliseconds { get; private set; }

        /// <summary>What it allocated on the game's thread.</summary>
        public long AllocatedBytes { get; private set; }

        internal void Clear() => (Milliseconds, AllocatedBytes) = (0, 0);

        /// <summary>Counts everything since the last share was taken toward this one.</summary>
        internal void Take()
        {
            var (time, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Milliseconds += (time - frame.markTime) * 1000.0 / Stopwatch.Frequency;
            AllocatedBytes += bytes - frame.markBytes;
            (frame.markTime, frame.markBytes) = (time, bytes);
        }
    }
}
