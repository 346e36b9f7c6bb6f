namespace Kelvador.Game.Hud;

/// <summary>The white flash over the whole screen.</summary>
internal sealed class ScreenFlash
{
    private const float screenFlashFactorDecrease = 5;
    private const float DecreasePerSlowedFrame = 0.083f;

    private readonly Image screenFlashImage;
    private float screenFlashFactor;

    public ScreenFlash(Image image)
    {
        screenFlashImage = image;
        image.Enabled = false;
    }

    public void Start() => screenFlashFactor = 1;

    public void Step()
    {
        if (screenFlashFactor > 0)
        {
            screenFlashImage.Alpha = screenFlashFactor;

            // With time slowed or stopped it counts frames, or a pause would leave the screen white.
            var decrease = Clock.Scale == 1 ? screenFlashFactorDecrease * Clock.Delta : DecreasePerSlowedFrame;
            screenFlashFactor = Math.Max(0, screenFlashFactor - decrease);
        }

        screenFlashImage.Enabled = screenFlashFactor > 0;
    }
}
