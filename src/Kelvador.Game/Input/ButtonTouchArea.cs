/*
 * Remembers only the id of the finger it holds, and both TouchActive and TouchHolding are read
 * from that id. The sealed members answer zero, false or nothing, so a derived area can change
 * only how a touch starts and how it is force-ended.
 */
namespace Kelvador.Game.Input;

/// <summary>Holds a finger that landed on a button, so that no stick gets it. It has no direction and no pointer.</summary>
public abstract class ButtonTouchArea : TouchController
{
    public sealed override bool TouchActive => TouchID != INACTIVE_TOUCH_ID;

    public sealed override bool TouchHolding => TouchActive;

    public sealed override Vector2 RawDirectionVectorWithTimeoutToFiltered => Vector2.Zero;

    public override void ProcessTouchStart(Touch touch) => TouchID = touch.FingerId;

    /// <summary>
    /// Passes through ForceEndTouch, so that a derived area's override runs for a lifted finger as
    /// well as for a reset.
    /// </summary>
    public sealed override void EndTouch(Touch touch) => ForceEndTouch();

    public override void ForceEndTouch() => TouchID = INACTIVE_TOUCH_ID;

    public sealed override Vector2 GetNormalizedDirectionVector() => Vector2.Zero;

    public sealed override bool ShowAutoaimCursor() => false;

    public sealed override bool IsAutoaiming() => false;

    public sealed override void ProcessTouchMove(Touch touch) { }

    public sealed override void PersistTouch(Touch touch) { }

    public sealed override void ForceSetTouchHolding(bool val) { }

    public sealed override void UpdateControlsPosition() { }

    public sealed override void BouncePointer() { }
}
