namespace Kelvador.Game.Weapons;

/// <summary>The least time between two things, on the fixed clock.</summary>
internal sealed class Cooldown(float interval)
{
    private double lastTime;

    public bool IsOver => Clock.Since(lastTime) >= interval;

    /// <summary>True if the interval is over, which starts the next one.</summary>
    public bool TryRestart()
    {
        if (!IsOver)
            return false;

        Restart();
        return true;
    }

    public void Restart() => lastTime = Clock.Fixed;
}
