/*
 * Shows a number with a suffix over a dim background. ShowText sets full alpha, full shake and a
 * timestamp; OnFrame then works the shake down and, two seconds after the last call, fades the
 * text. A new call restarts both.
 */
namespace Kelvador.Game.Hud;

/// <summary>A counter that jumps up with a shake whenever it changes, and fades when it is left alone.</summary>
public sealed class PopupText : Component
{
    private const float BackgroundMaxAlpha = 0.25f;
    private const float ShowTimeout = 2;
    private const float FadeSpeed = 3;
    private const int FullShake = 88;
    private const int ShakeDecay = 10;
    private const float DegreesPerShake = 0.03f;

    private double displayTimestamp = -100;
    private int shakeFactor;

    public required Label _textPopup { get; init; }

    public required Image _imageBackground { get; init; }

    public required string _suffix { get; init; }

    public float TextPopupAlpha
    {
        get => _textPopup.Alpha;
        set
        {
            _textPopup.Alpha = value;
            // Both widgets are switched off at alpha 0. The background stays at 0.25 during a fade
            // until the text's alpha drops below that.
            _textPopup.Enabled = _imageBackground.Enabled = value > 0;
            _imageBackground.Alpha = Math.Min(BackgroundMaxAlpha, value);
        }
    }

    public void ShowText(int value)
    {
        shakeFactor = FullShake;
        displayTimestamp = Clock.Fixed;
        TextPopupAlpha = 1;
        _textPopup.Text = $"{value} {_suffix}";
    }

    protected override void OnStart() => TextPopupAlpha = 0;

    protected override void OnFrame()
    {
        if (shakeFactor > 0)
        {
            // The shake runs 88, 78, 68 and so on to 8 and 0, so the ninth frame leaves the
            // rotation level.
            shakeFactor = Math.Max(0, shakeFactor - ShakeDecay);
            var side = Rng.Cosmetic.Sign;
            _textPopup.Owner.LocalRotation = _imageBackground.Owner.LocalRotation = side * shakeFactor * DegreesPerShake;
        }

        if (TextPopupAlpha > 0 && Clock.Since(displayTimestamp) >= ShowTimeout)
            TextPopupAlpha = Math.Max(0, TextPopupAlpha - FadeSpeed * Clock.Delta);
    }
}
