namespace Kelvador.Game.World;

/// <summary>The timer of a pickup that lasts a while. Picking up another starts it again.</summary>
internal sealed class TimedBonus(float duration)
{
    private double lastTimePicked = -100;

    public bool IsActive { get; private set; }

    public float SecondsLeft => duration - Clock.Since(lastTimePicked);

    public float ShareLeft => SecondsLeft / duration;

    public void Start() => (IsActive, lastTimePicked) = (true, Clock.Fixed);

    /// <summary>Ends it if its time is up; true that one time.</summary>
    public bool TryExpire()
    {
        if (!IsActive || SecondsLeft > 0)
            return false;

        IsActive = false;
        return true;
    }
}
