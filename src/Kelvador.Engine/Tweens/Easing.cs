/*
 * Bends a tween's progress from 0 to 1 through a power, sine or overshooting curve, each keeping
 * both ends in place.
 */
namespace Kelvador.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
internal static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => Out(t, 2),
        Ease.InCubic => In(t, 3),
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => In(t, 4),
        Ease.InOutQuint => InOut(t, 5),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutBack => 1 - Back(1 - t),
        _ => t,
    };

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1 - In(1 - t, power);

    private static float InOut(float t, int power) => t < 0.5f ? In(2 * t, power) / 2 : 1 - In(2 - 2 * t, power) / 2;

    /// <summary>
    /// Dips below zero early: at 0.5 it gives about -0.088, so OutBack reaches 1.088 halfway and
    /// then settles back to 1.
    /// </summary>
    private static float Back(float t) => t * t * (t + Overshoot * (t - 1));
}
