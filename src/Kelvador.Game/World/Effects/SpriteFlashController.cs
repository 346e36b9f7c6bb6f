/*
 * Drives a sprite's whiteness and opacity frame by frame. ProcessEnemyFadeIn and ProcessFlash only
 * set the state, which OnFrame then plays out, the fade-in taking precedence.
 */
namespace Kelvador.Game.World;

/// <summary>Turns its object's sprite white: briefly for a hit, or while it fades in.</summary>
public sealed class SpriteFlashController : Component
{
    private const int FlashFrames = 3;
    private const float FadeSpeed = 4;

    private SpriteRenderer spriteRenderer = null!;
    private int spriteFlashFrames;
    private bool fadeInInProgress;

    public float spriteAlpha { get => spriteRenderer.Alpha; set => spriteRenderer.Alpha = value; }

    public bool SpawnCompleted => !fadeInInProgress;

    public void ProcessEnemyFadeIn() => (fadeInInProgress, spriteRenderer.Flash, spriteAlpha) = (true, 1, 0);

    /// <summary>
    /// Hits during a fade-in are ignored, since both effects write the same Flash value.
    /// </summary>
    public void ProcessFlash()
    {
        if (!fadeInInProgress)
            spriteFlashFrames = FlashFrames;
    }

    protected override void OnAttach() => spriteRenderer = Owner.Get<SpriteRenderer>();

    /// <summary>
    /// From a count of 3, two frames write full white and the third writes 0, ending the flash.
    /// </summary>
    protected override void OnFrame()
    {
        if (fadeInInProgress)
            FadeIn(FadeSpeed * Clock.Delta);
        else if (spriteFlashFrames > 0)
            spriteRenderer.Flash = --spriteFlashFrames > 0 ? 1 : 0;
    }

    /// <summary>
    /// Opacity rises first, then the white drains: at speed 4 each takes about a quarter of a
    /// second.
    /// </summary>
    private void FadeIn(float step)
    {
        if (spriteAlpha < 1)
        {
            spriteAlpha = MathF.Min(spriteAlpha + step, 1);
            return;
        }

        spriteRenderer.Flash = MathF.Max(spriteRenderer.Flash - step, 0);
        fadeInInProgress = spriteRenderer.Flash > 0;
    }
}
