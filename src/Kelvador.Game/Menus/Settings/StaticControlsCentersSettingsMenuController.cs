/*
 * Moves a pad to wherever the screen is touched, frame by frame, and keeps the result in the two
 * boxes until OK. Progress holds the centres as whole screen pixels while the boxes use canvas
 * coordinates, so values are converted on the way in and again on the way out. Opening and
 * resetting both load the boxes from Progress.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>Lets the player place the two static pads by pressing each half of the screen.</summary>
public sealed class StaticControlsCentersSettingsMenuController : Component
{
    private Box OKButton = null!;
    private Box ResetButton = null!;
    private Box ShootPadCenter = null!;
    private Box MovePadCenter = null!;
    private Canvas Canvas = null!;
    private long openedInFrame;

    public static void Show() => Open(Prefabs.StaticControlsCentersSettingsMenu);

    protected override void OnAttach()
    {
        openedInFrame = Clock.Frame;
        Canvas = GlobalCommons.Instance.StateFaderController.CurrentCanvas!.Get<Canvas>();
        OKButton = Owner.Find<Box>("OKButton");
        ResetButton = Owner.Find<Box>("ResetButton");
        ShootPadCenter = Owner.Find<Box>("ShootPadCenter");
        MovePadCenter = Owner.Find<Box>("MovePadCenter");
        WireWithClick(Owner, "OKButton", OKButtonClick);
        WireWithClick(Owner, "ResetButton", ProcessResetButtonClick);
        SetCentersToCurrentSettingsValues();
    }

    protected override void OnFrame()
    {
        // The click that opened the popup is still on the screen in that frame.
        if (Clock.Frame == openedInFrame)
            return;

        foreach (var touch in Controls.Touches)
        {
            // Without this, a press on either button would also drag a pad underneath it, and OK
            // would then store that place.
            if (OKButton.ScreenArea.Contains(touch.Position) || ResetButton.ScreenArea.Contains(touch.Position))
                continue;

            // On a screen 1920 wide, a touch at 959 moves the movement pad and one at 960 the
            // shooting pad. With several touches on one half, the last in the list wins.
            var pad = touch.Position.X < Screen.Width / 2f ? MovePadCenter : ShootPadCenter;
            pad.AnchoredPosition = ScreenToCanvas(touch.Position);
        }
    }

    private static (int X, int Y) PixelOf(Box pad)
    {
        var pixel = Vector2.Round(pad.ScreenArea.Center);
        return ((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// The closest point within the canvas area is taken, so a stored pixel that lies outside the
    /// present screen still gives a pad that can be seen.
    /// </summary>
    private Vector2 ScreenToCanvas(Vector2 pixel) => Canvas.Box.Area.ClosestPoint(Canvas.ScreenToCanvas(pixel));

    private void SetCentersToCurrentSettingsValues()
    {
        ShootPadCenter.AnchoredPosition = ScreenToCanvas(new(Progress.StaticShootingPadPositionX, Progress.StaticShootingPadPositionY));
        MovePadCenter.AnchoredPosition = ScreenToCanvas(new(Progress.StaticMovementPadPositionX, Progress.StaticMovementPadPositionY));
    }

    private void ProcessResetButtonClick()
    {
        // Must come first, since the boxes are then filled from Progress.
        GlobalCommons.Instance.SetDefaultStaticControlsValues();
        SetCentersToCurrentSettingsValues();
    }

    private void OKButtonClick()
    {
        (Progress.StaticShootingPadPositionX, Progress.StaticShootingPadPositionY) = PixelOf(ShootPadCenter);
        (Progress.StaticMovementPadPositionX, Progress.StaticMovementPadPositionY) = PixelOf(MovePadCenter);
        // Saving comes after both centres are written, or the save would hold the old ones.
        SaveAndClose(Owner);
    }
}
