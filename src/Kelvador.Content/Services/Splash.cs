/*
 * Starts the splash's animations once, in OnStart, and leaves the rest to the tweens. Progress
 * follows the clock alone: a single tween calls Drive, and nothing here asks how far start-up has
 * come.
 */
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>Plays the splash: the logo lands, and a tank draws the bar along for as long as start-up usually takes.</summary>
internal sealed class Splash : Component
{
    private const float LandingDelay = 0.15f;
    private const float LandingSeconds = 0.55f;
    /// <summary>
    /// The bar fills 0.15 seconds ahead of the usual start-up time, so UsualSeconds has to stay
    /// above 0.15.
    /// </summary>
    private const float DriveSeconds = (float)InitializingManager.UsualSeconds - 0.15f;

    public required SceneObject Logo { get; init; }
    public required Image Fill { get; init; }
    public required Box Tank { get; init; }
    public required Image Curtain { get; init; }

    protected override void OnStart()
    {
        Curtain.TweenAlpha(0, 0.35f);

        // Hidden and halved before the tweens are made, or the logo would show at full size during
        // the landing delay.
        var picture = Logo.Get<Image>();
        (picture.Alpha, Logo.LocalScale) = (0, new Vector2(0.5f));
        picture.TweenAlpha(1, LandingSeconds / 3).Delayed(LandingDelay);
        Logo.TweenScale(1, LandingSeconds).Delayed(LandingDelay).Eased(Ease.OutBack)
            .OnComplete(() => Logo.TweenScale(1.035f, 1.4f).Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true));

        Drive(0);
        Tween.To(this, () => Fill.FillAmount, Drive, 1, DriveSeconds).Eased(Ease.InOutSine);
    }

    /// <summary>
    /// A share of 0.5 fills half the bar and puts the tank at half the fill's width, so the two
    /// stay level.
    /// </summary>
    private void Drive(float share) => (Fill.FillAmount, Tank.X) = (share, share * Fill.Box.Width);
}
