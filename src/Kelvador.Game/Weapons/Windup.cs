namespace Kelvador.Game.Weapons;

/// <summary>The short wait before a held weapon's first shot. It runs down again while the trigger is let go.</summary>
internal sealed class Windup
{
    private const float windupMax = 0.2f;

    private float windupValue;

    /// <summary>Winds on for a frame; false once there is nothing left to wind.</summary>
    public bool Wind()
    {
        if (windupValue >= windupMax)
            return false;

        windupValue = MathF.Min(windupValue + Clock.Delta, windupMax);
        return true;
    }

    public void Unwind() => windupValue = MathF.Max(windupValue - Clock.Delta, 0);
}
