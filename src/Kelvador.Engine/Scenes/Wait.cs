namespace Kelvador.Engine.Scenes;

/// <summary>What a routine waits for when it yields.</summary>
public readonly struct Wait
{
    private Wait(double duration = 0, bool isReal = false, bool isEndOfFrame = false, Func<bool>? condition = null) =>
        (Duration, IsReal, IsEndOfFrame, Condition) = (duration, isReal, isEndOfFrame, condition);

    /// <summary>Until the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn; asked for after that, until the next has.</summary>
    public static Wait EndOfFrame => new(isEndOfFrame: true);

    internal double Duration { get; }

    internal bool IsReal { get; }

    internal bool IsEndOfFrame { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>For a stretch of game time, which stands still during a pause.</summary>
    public static Wait Seconds(double seconds) => new(seconds);

    /// <summary>For a stretch of time whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(seconds, isReal: true);

    /// <summary>Until a later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
