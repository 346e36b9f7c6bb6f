using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>The numbers of the world: obstacles, spawners, coins, the free prize and the limits of the controls.</summary>
public static class GlobalBalance
{
    public const float turretHPCoeff = 2.5f;
    public const int COINVALUE_BRONZE = 5;
    public const int COINVALUE_GOLDEN = 20;
    public const int COINVALUE_PLATINUM = 50;
    public const float GLOBAL_PRICES_COEFFICIENT = 0.3251953f;
    public const float GLOBAL_INCOME_COEFFICIENT = 0.12195f;
    public const float ARENA_ADDITIONAL_INCOME_COEFFICIENT = 1.25f;
    public const float DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT = 1f;
    public const float CONTROLS_SENSITIVITY_MIN = 0.4f;
    public const float CONTROLS_SENSITIVITY_MAX = 1.3f;
    public const float CONTROLS_SENSITIVITY_STEP = 0.1f;
    public const float DEFAULT_ANALOG_MAX_INCHES = 0.38f;
    public const float ANALOG_MAX_MIN = 40f;
    public const float ANALOG_MAX_MAX = 350f;

    /// <summary>The wait for the next free prize, by prize level.</summary>
    public static readonly int[] PrizeIntervalsSeconds = [0, 1800, 3600, 7200, 10800, 14400, 18000];

    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(1);

    private static int Level => GlobalCommons.Instance.SelectedLevelBalanceFactor;

    /// <summary>The time until the next free prize: zero or negative once it is due.</summary>
    /// <param name="initialCheck">Whether to repair a stored time that a clock set back has left far in the future.</param>
    public static TimeSpan GetTimeLeftForPrize(bool initialCheck)
    {
        var progress = GlobalCommons.Progress;
        var interval = TimeSpan.FromSeconds(PrizeIntervalsSeconds[Math.Min(progress.PrizeLevel, PrizeIntervalsSeconds.Length - 1)]);
        var now = Clock.Calendar;

        // The repaired time lies within the threshold, so the two intervals it leaves count down undisturbed.
        if (initialCheck && progress.LastTimeGotPrize > now + interval + ClockTolerance)
            progress.LastTimeGotPrize = now + interval;

        return progress.LastTimeGotPrize - now + interval;
    }

    public static float GetExplBarrelHP() => Math.Min(Level, 15) + 6;

    public static float GetExplBarrelDamage() => 0.25f * GameplayCommons.Instance.playersTankController.hitPointsMax;

    public static float GetSpawnerHP() => 2 * Level + 18;

    public static float GetCrateHP() => 6;

    public static float GetWallHP() => Level + 9;

    public static float GetSpecWallHP() => 10 + (Level - 1) * 0.75f;

    public static float GetHarderWallHP() => Level + 19;

    public static float GetCrackedIndestrWallHP() => Level + 19;
}
