namespace Kelvador.Game.Core;

/// <summary>Lets a cue that can fire many times a frame through at most once in a stretch of physics time.</summary>
internal sealed class CueThrottle(float timeout)
{
    private double lastTimePlayed;

    public bool TryPass()
    {
        if (Clock.Since(lastTimePlayed) < timeout)
            return false;

        lastTimePlayed = Clock.Fixed;
        return true;
    }
}
