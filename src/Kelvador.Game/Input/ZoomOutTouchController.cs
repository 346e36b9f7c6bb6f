/*
 * Adds sounds to the button's touch handling: each override lets the base class react first, then
 * plays its sound only while play runs at normal speed.
 */
using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>The binoculars button's area, which whooshes as it is pressed and let go.</summary>
public sealed class ZoomOutTouchController : ButtonTouchArea
{
    private static bool IsPlayRunning => !Battle.State.GameplayStopped && Clock.Scale == 1;

    public override void ProcessTouchStart(Touch touch)
    {
        base.ProcessTouchStart(touch);
        // A press under an open weapon switcher or a pause stays silent.
        if (IsPlayRunning && !Battle.Level.weaponSwitchController.IsOpen && !Battle.Level.GamePaused)
            Battle.Sound.PlaySwooshInSound();
    }

    public override void ForceEndTouch()
    {
        base.ForceEndTouch();
        if (IsPlayRunning)
            Battle.Sound.PlayShooshOutSound();
    }
}
