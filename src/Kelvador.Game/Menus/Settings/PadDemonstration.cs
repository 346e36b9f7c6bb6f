/*
 * Runs one endless coroutine that places pad and knob, fades them in, pushes the knob out in a
 * random direction and brings it back. Each step starts its tweens and returns a wait that
 * outlasts them by 0.3 seconds, so steps never overlap.
 */
namespace Kelvador.Game.Menus;

/// <summary>Acts out one kind of pad, over and over. A dynamic pad comes and goes in a new place each time.</summary>
internal sealed class PadDemonstration(Image pad, Image knob, bool isDynamic) : Component
{
    private const float DYNAMICPADDEVIATION = 30;
    private const float STICKMOVEMENTDEVIATION = 60;
    private const float STICKMOVEMENTTWEENDURATION = 0.5f;
    private const float GAMEPADSFADEINOUTDURATION = 0.2f;
    private const float STICKMOVEDELAY = 0.3f;
    private const float StartDelay = 0.5f;

    protected override void OnAttach()
    {
        pad.Alpha = knob.Alpha = 0;
        Run(Perform());
    }

    private static float Deviation() => Rng.Cosmetic.Range(-DYNAMICPADDEVIATION, DYNAMICPADDEVIATION);

    private IEnumerable<Wait> Perform()
    {
        // Read once, before any move, so that each random offset starts from the same spot and the
        // pad can't wander off.
        var home = pad.Box.AnchoredPosition;
        yield return Wait.Seconds(StartDelay);
        while (true)
        {
            var center = isDynamic ? home + new Vector2(Deviation(), Deviation()) : home;
            pad.Box.AnchoredPosition = knob.Box.AnchoredPosition = center;
            yield return FadeTo(1);
            yield return PushTo(center + Rng.Cosmetic.Direction * STICKMOVEMENTDEVIATION);
            yield return PushTo(center);
            // A static pad stays visible, so its next fade to 1 changes nothing and serves as a
            // half-second pause.
            if (isDynamic)
                yield return FadeTo(0);
        }
    }

    private Wait FadeTo(float alpha)
    {
        pad.TweenAlpha(alpha, GAMEPADSFADEINOUTDURATION);
        knob.TweenAlpha(alpha, GAMEPADSFADEINOUTDURATION);
        return Wait.Seconds(GAMEPADSFADEINOUTDURATION + STICKMOVEDELAY);
    }

    private Wait PushTo(Vector2 place)
    {
        knob.Box.TweenAnchored(place, STICKMOVEMENTTWEENDURATION);
        return Wait.Seconds(STICKMOVEMENTTWEENDURATION + STICKMOVEDELAY);
    }
}
