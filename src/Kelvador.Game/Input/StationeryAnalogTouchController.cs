using Kelvador.Game.Units;
using static Kelvador.Game.Input.TouchesController;

namespace Kelvador.Game.Input;

/// <summary>The fixed stick: its centre is where the player has put it in the settings, and its ring always shows.</summary>
public sealed class StationeryAnalogTouchController : AnalogStick
{
    public StationeryAnalogTouchController(TankPointerType pointerType)
        : base(pointerType)
    {
        var progress = Battle.Progress;
        Centre = pointerType switch
        {
            TankPointerType.shootPointer => new Vector2(progress.StaticShootingPadPositionX, progress.StaticShootingPadPositionY),
            TankPointerType.movePointer => new Vector2(progress.StaticMovementPadPositionX, progress.StaticMovementPadPositionY),
            _ => throw new ArgumentException("Unknown pointer type for stationety center positioning"),
        };
        Pads = new StickPads(IsShootStick, ringStays: true);
    }

    public override void UpdateControlsPosition()
    {
        base.UpdateControlsPosition();
        Pads!.PlaceRing(Centre);
    }
}
