/*
 * Draws a stick's ring and knob as sprites that hang on the camera, placed from screen positions
 * converted to the world. Show moves both on each call, but padDisplayState lets a fade start only
 * when they change between shown and hidden. With ringStays the ring takes no part in those fades
 * and comes in once, after a delay.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Input;

/// <summary>A stick's two pictures on the screen: the ring at its centre and the knob under the finger.</summary>
internal sealed class StickPads
{
    private const float PAD_ALPHA = 0.66f;
    private const float PAD_SCALE = 3;
    private const float PAD_APPEARTIME = 0.2f;
    private const float PAD_DISAPPEARTIME = 0.33f;
    private const float FixedRingDelay = 1.5f;
    private const float FixedRingGrowTime = 0.33f;

    private readonly SpriteRenderer analogPadCenter, analogPadTop;
    private readonly bool ringStays;
    private bool padDisplayState;

    public StickPads(bool isShootStick, bool ringStays)
    {
        this.ringStays = ringStays;
        analogPadCenter = Make(isShootStick ? Prefabs.AnalogPadAiming : Prefabs.AnalogPadMoving);
        analogPadTop = Make(Prefabs.AnalogPadTop);
        if (ringStays)
            analogPadCenter.After(Wait.RealSeconds(FixedRingDelay), BringInRing);
    }

    public void Show(Vector2 centre, Vector2 finger)
    {
        if (!padDisplayState)
        {
            padDisplayState = true;
            FadeIn(analogPadTop, PAD_APPEARTIME / 2);
            if (!ringStays)
                FadeIn(analogPadCenter, PAD_APPEARTIME);
        }

        analogPadTop.Position = Camera.Main.ScreenToWorld(finger);
        PlaceRing(centre);
    }

    public void Hide()
    {
        if (!padDisplayState)
            return;

        padDisplayState = false;
        FadeOut(analogPadTop);
        if (!ringStays)
            FadeOut(analogPadCenter);
    }

    /// <summary>
    /// A fixed stick also calls this from its own UpdateControlsPosition, so its ring is placed
    /// even with no finger down.
    /// </summary>
    public void PlaceRing(Vector2 centre) => analogPadCenter.Position = Camera.Main.ScreenToWorld(centre);

    // The pads ride on the camera, or they would trail a frame behind it.
    private static SpriteRenderer Make(Template template)
    {
        var pad = template.Instantiate(Camera.Main.Owner).Get<SpriteRenderer>();
        (pad.Owner.LocalScale, pad.Alpha) = (new Vector2(PAD_SCALE), 0);
        return pad;
    }

    /// <summary>
    /// FadeOut tweens alpha on the renderer and scale on its owner, so both are stopped; a shrink
    /// left running would pull the restored scale down again.
    /// </summary>
    private static void FadeIn(SpriteRenderer pad, float seconds)
    {
        pad.KillTweens();
        pad.Owner.KillTweens();
        pad.Owner.LocalScale = new Vector2(PAD_SCALE);
        pad.TweenAlpha(PAD_ALPHA, seconds);
    }

    private static void FadeOut(SpriteRenderer pad)
    {
        pad.KillTweens();
        pad.TweenAlpha(0, PAD_DISAPPEARTIME);
        pad.Owner.TweenScale(PAD_SCALE / 2, PAD_DISAPPEARTIME);
    }

    /// <summary>
    /// The scale drops from 3 to 1 and grows back to 3, while alpha rises to 1 rather than to
    /// PAD_ALPHA.
    /// </summary>
    private void BringInRing()
    {
        analogPadCenter.Owner.LocalScale /= 3;
        analogPadCenter.Owner.TweenScale(PAD_SCALE, FixedRingGrowTime);
        analogPadCenter.TweenAlpha(1, FixedRingGrowTime);
    }
}
