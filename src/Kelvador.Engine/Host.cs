using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;

namespace Kelvador.Engine;

/// <summary>Everything a run takes from the outside world. The window, the tests and the tools each supply their own.</summary>
public sealed record Host
{
    /// <summary>Where saves, preferences and the player's own files go.</summary>
    public required DataFolder Data { get; init; }

    /// <summary>What plays the sound.</summary>
    public required IAudioDevice Audio { get; init; }

    /// <summary>Seed of <see cref="Rng"/>: the same seed and input give the same run.</summary>
    public required int Seed { get; init; }

    /// <summary>The local date and time.</summary>
    public required Func<DateTime> Calendar { get; init; }

    /// <summary>Receives every line of the log.</summary>
    public required Action<LogLevel, string> Log { get; init; }

    /// <summary>Shows a page in the system's browser. The task, which may end on another thread, tells whether a browser took it.</summary>
    public Func<Uri, Task<bool>> OpenAddress { get; init; } = _ => Task.FromResult(false);

    /// <summary>Puts a text on the system's clipboard.</summary>
    public Action<string> CopyText { get; init; } = _ => { };
}
