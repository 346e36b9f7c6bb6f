using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>The floating stick: its centre is wherever the finger lands.</summary>
public sealed class AnalogTouchController : AnalogStick
{
    private double LastTimeTouchCompleted = double.NegativeInfinity;

    public AnalogTouchController(TouchesController.TankPointerType pointerType)
        : base(pointerType) => Pads = Battle.Progress.ShowGamePads ? new StickPads(IsShootStick, ringStays: false) : null;

    public override void ProcessTouchStart(Touch touch)
    {
        // A finger that only skipped off the glass for a moment keeps its centre.
        var millisecondsLifted = (Clock.Real - LastTimeTouchCompleted) * 1000;
        if (millisecondsLifted >= GlobalCommons.Instance.AnalogControlsFilterMilliseconds)
            Centre = touch.Position;
        base.ProcessTouchStart(touch);
    }

    public override void ForceEndTouch()
    {
        LastTimeTouchCompleted = Clock.Real;
        base.ForceEndTouch();
    }
}
