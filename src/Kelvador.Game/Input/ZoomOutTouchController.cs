using Kelvador.Game.Weapons;

namespace Kelvador.Game.Input;

/// <summary>The binoculars button's area, which whooshes as it is pressed and let go.</summary>
public sealed class ZoomOutTouchController : ButtonTouchArea
{
    private static bool IsPlayRunning => !Fight.IsStopped && Clock.Scale == 1;

    public override void ProcessTouchStart(Touch touch)
    {
        base.ProcessTouchStart(touch);
        if (IsPlayRunning && !Fight.Level.weaponSwitchController.IsOpen && !Fight.Level.GamePaused)
            Fight.Sound.PlaySwooshInSound();
    }

    public override void ForceEndTouch()
    {
        base.ForceEndTouch();
        if (IsPlayRunning)
            Fight.Sound.PlayShooshOutSound();
    }
}
