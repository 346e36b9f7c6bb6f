/*
 * Converts a finger's drag from the stick's centre into a direction whose length runs from 0 to 1.
 * Touch start resets the state, each move or persist updates the raw drag and the direction to
 * report, and touch end applies the last position before it clears the flags. Readers get the
 * reported direction, or briefly the raw drag, both scaled by GetAnalogueVector. When
 * KeepLastAngle holds, the reported direction outlives the touch.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Game.Input.TouchesController;

namespace Kelvador.Game.Input;

/// <summary>
/// Turns the drag of one finger into a vector of length 0 to 1. On the shoot stick a finger that rests in the dead zone
/// leaves the aiming to auto-aim.
/// </summary>
public abstract class AnalogStick : TouchController
{
    private const float rawFilterTimeout = 0.3f;
    private const float AutoAimDeadZoneFactor = 1.55f;
    private const float HandAimDeadZoneFactor = 1.25f;

    private readonly TankPointerType pointerType;
    private readonly StickPointer pointer;
    /// <summary>
    /// In pixels, and fixed at construction, so a later change of the auto-aim setting does not
    /// resize it. From a base of 20, a shoot stick gets 31 with auto-aim and 25 without.
    /// </summary>
    private readonly float deadZoneToUse;
    private bool touchActive;
    private bool touchHolding;
    /// <summary>
    /// Set once the drag passes the dead zone and cleared only by the next touch start, so a finger
    /// that slides back to the centre goes on aiming by hand.
    /// </summary>
    private bool leftInitialTouchPosition;
    /// <summary>
    /// The raw drag in pixels, not limited to AnalogMax; readers limit it themselves.
    /// </summary>
    private Vector2 internalDirectionVector;
    private Vector2 directionVectorToReport;
    private double timeTapped;

    protected AnalogStick(TankPointerType pointerType)
    {
        this.pointerType = pointerType;
        deadZoneToUse = GlobalCommons.Instance.analogDeadzone;
        if (IsShootStick)
            deadZoneToUse *= HasAutoAim ? AutoAimDeadZoneFactor : HandAimDeadZoneFactor;
        pointer = new StickPointer(IsShootStick ? Prefabs.tankShootPointerPrefab : Prefabs.tankMovePointerPrefab);
    }

    public sealed override bool TouchActive => touchActive && !Battle.Touches.WeaponsMenuActive;

    public sealed override bool TouchHolding => touchHolding && !Battle.Player.PlayerDead && !Battle.State.GameplayStopped;

    /// <summary>
    /// For the first 0.3 seconds after a tap this follows the raw drag, even if the finger has
    /// lifted by then. The dead zone still applies to it.
    /// </summary>
    public sealed override Vector2 RawDirectionVectorWithTimeoutToFiltered =>
        GetAnalogueVector(Clock.Since(timeTapped) < rawFilterTimeout ? internalDirectionVector : directionVectorToReport);

    /// <summary>The knob's place on the screen, kept within full deflection.</summary>
    public Vector2 AnalogTopCoords => Centre + internalDirectionVector.Limited(AnalogMax);

    protected bool IsShootStick => pointerType == TankPointerType.shootPointer;

    /// <summary>The stick's centre, in pixels of the screen.</summary>
    protected Vector2 Centre { get; set; }

    private protected StickPads? Pads { get; init; }

    private static float AnalogMax => GlobalCommons.Instance.AnalogMax;

    private static bool HasAutoAim => Battle.Progress.AutoAimEnabled;

    /// <summary>
    /// Throws on a move stick, so callers must know which stick they have; UpdateControlsPosition
    /// asks only in its shootPointer case.
    /// </summary>
    private bool LeavesAimToAutoAim => IsShootStick
        ? HasAutoAim && !leftInitialTouchPosition
        : throw new InvalidOperationException("Only the shoot stick aims.");

    public override void ProcessTouchStart(Touch touch)
    {
        leftInitialTouchPosition = false;
        TouchID = touch.FingerId;
        // With auto-aim on, a fresh touch counts as active only if a target is found; touchHolding
        // is set regardless.
        touchActive = !HasAutoAim || AutoAimHelper.UpdateAutoaimLogicAndGetVector() is not null;
        touchHolding = true;
        internalDirectionVector = Vector2.Zero;
        if (!KeepLastAngle)
            directionVectorToReport = Vector2.Zero;
        timeTapped = Clock.Fixed;
        Pads?.Show(Centre, touch.Position);
    }

    public sealed override void ProcessTouchMove(Touch touch)
    {
        UpdateCurrentDirectionVector(touch);
        Pads?.Show(Centre, touch.Position);
    }

    public sealed override void PersistTouch(Touch touch) => ProcessTouchMove(touch);

    public sealed override void EndTouch(Touch touch)
    {
        // Must come before ForceEndTouch, because it sets touchActive, which would otherwise stay
        // on after the finger lifts.
        UpdateCurrentDirectionVector(touch);
        ForceEndTouch();
        Pads?.Hide();
    }

    public override void ForceEndTouch()
    {
        touchActive = touchHolding = false;
        TouchID = INACTIVE_TOUCH_ID;
        if (!KeepLastAngle)
            directionVectorToReport = Vector2.Zero;
    }

    public sealed override void ForceSetTouchHolding(bool val) => touchHolding = val;

    public sealed override Vector2 GetNormalizedDirectionVector() => GetAnalogueVector(directionVectorToReport);

    public sealed override bool IsAutoaiming() => LeavesAimToAutoAim && touchActive;

    public sealed override bool ShowAutoaimCursor() =>
        LeavesAimToAutoAim && touchHolding && Battle.Arsenal.SelectedWeaponController.ShowCursor();

    public sealed override void BouncePointer() => pointer.Bounce();

    public override void UpdateControlsPosition()
    {
        var level = Battle.Level;
        if (!TouchActive || !level.LevelFullyInitialized || !Battle.MayPlayerShoot)
        {
            pointer.SetVisible(false);
            return;
        }

        var rocket = Battle.Arsenal.ActiveGuidedRocket;
        // Subtracting two converted points cancels the camera's position and leaves only the
        // drag's length and direction in world units.
        var offset = Camera.Main.ScreenToWorld(Centre + internalDirectionVector) - Camera.Main.ScreenToWorld(Centre);
        pointer.Place(rocket?.Position ?? Battle.Player.HullPosition, offset, turn: !IsShootStick);
        pointer.SetVisible(pointerType switch
        {
            TankPointerType.shootPointer => rocket is null && Battle.Arsenal.SelectedWeaponController.ShowCursor() && !LeavesAimToAutoAim,
            TankPointerType.movePointer => !Battle.Arsenal.GuidedRocketAftershotPeriodActive,
            _ => throw new InvalidOperationException("No behavior specified for analog touch cursor"),
        });
    }

    private void UpdateCurrentDirectionVector(Touch touch)
    {
        touchActive = true;
        internalDirectionVector = touch.Position - Centre;
        if (!KeepLastAngle)
        {
            directionVectorToReport = internalDirectionVector;
        }
        else if (leftInitialTouchPosition || internalDirectionVector.Length() > deadZoneToUse)
        {
            // Stored at full deflection, so hand aiming reports length 1 however short the drag
            // is.
            directionVectorToReport = internalDirectionVector.Normalized * AnalogMax;
            leftInitialTouchPosition = true;
        }
        else if (HasAutoAim)
        {
            // Without a target the last direction stays, but the touch turns inactive until a
            // target appears or the finger leaves the dead zone.
            var toTarget = AutoAimHelper.UpdateAutoaimLogicAndGetVector();
            directionVectorToReport = toTarget ?? directionVectorToReport;
            touchActive = toTarget is not null;
        }
    }

    private Vector2 GetAnalogueVector(Vector2 drag)
    {
        // With AnalogMax 100 and a dead zone of 20, a drag of 10 gives zero, 50 gives length 0.5
        // and 150 gives 1. The result is not rescaled past the dead zone, so it jumps from 0 to
        // 0.2 at the edge.
        var length = MathF.Min(drag.Length(), AnalogMax);
        return length < deadZoneToUse ? Vector2.Zero : drag.Normalized * (length / AnalogMax);
    }
}
