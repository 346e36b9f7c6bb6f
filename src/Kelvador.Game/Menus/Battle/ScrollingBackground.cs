/*
 * Runs four endless tweens on one image, for its x, y, tilt and scale. Each draws a new random
 * target when it ends, and their lengths differ, so they fall out of step.
 */
namespace Kelvador.Game.Menus;

/// <summary>Slowly drifts, turns and swells the scene's "BottomBackgroundImage".</summary>
public sealed class ScrollingBackground : Component
{
    private const float MaxShiftX = 110;
    private const float MaxShiftY = 59;
    private const float UnitsPerSecond = 10;
    private const float MaxTilt = 5;
    private const float MaxSwell = 1.33f;
    private const float SecondsPerScaleUnit = 40;

    protected override void OnStart()
    {
        var image = Scene.Find<Box>("BottomBackgroundImage");
        // Read once, before any swelling, so that later scales are measured from the same base and
        // don't build up.
        var minScale = image.Owner.LocalScale.X;
        Wander(() => Slide(image.X, MaxShiftX, image.TweenX));
        Wander(() => Slide(image.Y, MaxShiftY, image.TweenY));
        Wander(() => image.Owner.TweenRotation(Rng.Cosmetic.Range(-MaxTilt, MaxTilt), Rng.Cosmetic.Range(3f, 4f)));
        Wander(() =>
        {
            var scale = minScale * Rng.Cosmetic.Range(1, MaxSwell);
            return image.Owner.TweenScale(scale, MathF.Abs(scale - image.Owner.LocalScale.X) * SecondsPerScaleUnit);
        });
    }

    private static Tween Slide(float from, float maxShift, Func<float, float, Tween> tween)
    {
        var target = from;
        // Draws again until the move is at least half of maxShift: for 110 that is 55 units, or
        // 5.5 seconds.
        while (MathF.Abs(target - from) < maxShift / 2)
            target = Rng.Cosmetic.Range(-maxShift, maxShift);
        return tween(target, MathF.Abs(target - from) / UnitsPerSecond);
    }

    private void Wander(Func<Tween> move) => this.Repeat(() => move().Eased(Ease.InOutQuint));
}
