using Kelvador.Game.Weapons;

namespace Kelvador.Game.Input;

/// <summary>The fixed stick: its centre is where the player has put it in the settings, and its ring always shows.</summary>
public sealed class StationeryAnalogTouchController : AnalogStick
{
    public StationeryAnalogTouchController(TouchesController.TankPointerType pointerType)
        : base(pointerType)
    {
        var progress = Fight.Progress;
        Centre = IsShootStick
            ? new Vector2(progress.StaticShootingPadPositionX, progress.StaticShootingPadPositionY)
            : new Vector2(progress.StaticMovementPadPositionX, progress.StaticMovementPadPositionY);
        Pads = new StickPads(IsShootStick, ringStays: true);
    }

    public override void UpdateControlsPosition()
    {
        base.UpdateControlsPosition();
        Pads!.PlaceRing(Centre);
    }
}
