/*
 * Turns fingers and keys into a movement vector, a shooting vector and the arsenal's trigger. Each
 * frame OnFrame first deals touches: BeginTouch offers a new finger to the controller for its
 * place, and ContinueTouch passes later phases to whichever controller holds its id. Then the fire
 * keys are merged in, the arsenal is updated, and last the sticks' controls are placed.
 * AimsByTouch chooses the source of ShootingVector, while hasKeys, set on attaching, decides
 * whether OnFrame handles keys at all.
 */
using Kelvador.Game.Platform;
using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>Deals each finger to a stick or a button's area, reads the keys beside them, and pulls the arsenal's trigger.</summary>
public sealed class TouchesController : Component
{
    private const float IgnoredRadiusAroundHull = 1.5f;

    // The buttons answer through the interface; here they catch only a touch on their very centre.
    private const float ButtonCatchHalfSide = 0;

    // For this long after the keys have driven, the hand on the mouse is taken to be the one that aims.
    private const float KeyDrivingMemory = 3;

    private readonly WeaponSelectionTouchController weaponSelectionTouchController = new();
    private readonly ZoomOutTouchController zoomOutTouchController = new();
    private readonly KeyboardControls keys = new();
    private TouchController[] allTouchControllers = [];
    private bool hasKeys;
    private double lastTimeDrivenByKeys = Battle.LongAgo;

    public enum TouchLocation
    {
        Move = 0,
        Shoot = 1,
        SelectWeapon = 2,
        ZoomOut = 3,
        Other = 4,
    }

    public enum TankPointerType
    {
        movePointer = 0,
        shootPointer = 1,
    }

    public TouchController MoveTouchController { get; private set; } = null!;

    public TouchController ShootTouchController { get; private set; } = null!;

    /// <summary>Whether aiming follows touch rules: from a finger on the shoot stick until the next press of a fire key.</summary>
    public bool AimsByTouch { get; private set; }

    public bool WeaponsMenuActive => weaponSelectionTouchController.TouchActive;

    /// <summary>The move stick while it is deflected, otherwise the keys.</summary>
    public Vector2 MovementVector => MoveTouchController.GetNormalizedDirectionVector() is var stick && stick == Vector2.Zero && hasKeys
        ? KeyboardControls.Movement
        : stick;

    /// <summary>
    /// Not a plain read: while the keys aim, ReadAim also runs the auto-aim logic and remembers the
    /// last direction held.
    /// </summary>
    public Vector2 ShootingVector => AimsByTouch ? ShootTouchController.GetNormalizedDirectionVector() : keys.ReadAim();

    /// <summary>
    /// A level without a tutorial controller leaves shooting allowed.
    /// </summary>
    private static bool IsShootingAllowed => Battle.Level.tutorialController?.ShootingEnabled ?? true;

    // A fixed stick is a place on the screen, so a press far from it cannot be meant for it.
    private bool IsMouseFreeToAim => ShootTouchController is AnalogTouchController && Clock.Since(lastTimeDrivenByKeys) <= KeyDrivingMemory;

    public void ResetAllTouches()
    {
        foreach (var controller in allTouchControllers)
            controller.ForceEndTouch();
    }

    protected override void OnAttach()
    {
        AimsByTouch = GamePlatform.Current.Settings.TouchScreen;
        hasKeys = !AimsByTouch;
        // The kind of stick is chosen here from the player's progress, so a later change of that
        // setting does not replace the sticks of this component.
        MoveTouchController = MakeStick(TankPointerType.movePointer);
        ShootTouchController = MakeStick(TankPointerType.shootPointer);
        ShootTouchController.KeepLastAngle = true;
        allTouchControllers = [MoveTouchController, ShootTouchController, weaponSelectionTouchController, zoomOutTouchController];
    }

    protected override void OnFrame()
    {
        // Noted before the touches are dealt, so that a click in the very frame in which driving
        // starts can already be taken for aiming.
        if (hasKeys && KeyboardControls.Movement != Vector2.Zero)
            lastTimeDrivenByKeys = Clock.Fixed;

        foreach (var touch in Controls.Touches)
        {
            // Only a beginning touch is offered to a controller. A finger refused then stays
            // without effect until it is lifted, as no controller carries its id.
            if (touch.Phase == TouchPhase.Began)
                BeginTouch(touch);
            else
                ContinueTouch(touch);
        }

        // Read after the touches are dealt, so that this frame's landings and lifts already count.
        var isShooting = ShootTouchController.TouchActive;
        if (hasKeys)
        {
            isShooting = ReadFireKeys(isShooting);
            ReadViewKeys();
        }

        if (Battle.Player.Exists() && Battle.Player.PlayerActive)
            Battle.Arsenal.Update(isShooting);
        MoveTouchController.UpdateControlsPosition();
        ShootTouchController.UpdateControlsPosition();
    }

    private static TouchController MakeStick(TankPointerType role) =>
        Battle.Progress.UseStaticControls ? new StationeryAnalogTouchController(role) : new AnalogTouchController(role);

    /// <summary>
    /// The pause button is asked first and its touches go to no controller. The exact middle
    /// belongs to the right half: on a screen 1920 wide, X = 959 is Move and X = 960 is Shoot.
    /// </summary>
    private static TouchLocation GetTouchLocation(Vector2 position)
    {
        var hud = Battle.Hud;
        if (hud.CheckPauseButtonHit(position))
            return TouchLocation.Other;
        if (position.X < Screen.Width / 2)
            return Catches(hud.WeaponSelectButton, position) ? TouchLocation.SelectWeapon : TouchLocation.Move;
        return Catches(hud.BinocularsButton, position) ? TouchLocation.ZoomOut : TouchLocation.Shoot;
    }

    /// <summary>
    /// A button that is not enabled catches nothing, so the touch goes to the stick of that half.
    /// </summary>
    private static bool Catches(Component button, Vector2 position) =>
        button.Enabled && Battle.IsWithinBox(position, Camera.Main.WorldToScreen(button.Position), ButtonCatchHalfSide);

    /// <summary>
    /// The press is converted to the world first, so the radius is in world units, not pixels. With
    /// no player or no tank base nothing is near.
    /// </summary>
    private static bool IsNearHull(Vector2 position) =>
        Battle.Player.Exists() && Battle.Player.TankBase.Exists()
        && Vector2.Distance(Camera.Main.ScreenToWorld(position), Battle.Player.HullPosition) < IgnoredRadiusAroundHull;

    /// <summary>
    /// Acts on the press and the release, not on the hold, so each is asked for once.
    /// </summary>
    private static void ReadViewKeys()
    {
        if (Controls.WasPressed(Key.Space))
            Battle.Level.weaponSwitchController.FadeIn();
        else if (Controls.WasReleased(Key.Space))
            Battle.Level.weaponSwitchController.FadeOut();

        if (Controls.WasPressed(Key.LeftShift))
            Battle.Level.cameraController.SetZoomState(true);
        else if (Controls.WasReleased(Key.LeftShift))
            Battle.Level.cameraController.SetZoomState(false);
    }

    private bool ReadFireKeys(bool isStickShooting)
    {
        if (KeyboardControls.WasFirePressed)
            AimsByTouch = false;
        if (AimsByTouch)
            return isStickShooting;

        var isShooting = isStickShooting || (KeyboardControls.IsFireHeld && IsShootingAllowed);
        // Passed on in each frame in which the keys aim, false included, so that letting go of the
        // keys also ends the holding they stood in for.
        ShootTouchController.ForceSetTouchHolding(isShooting);
        return isShooting;
    }

    private TouchController? GetControllerForLocation(TouchLocation location) => location switch
    {
        TouchLocation.Move => MoveTouchController,
        TouchLocation.Shoot => ShootTouchController,
        TouchLocation.SelectWeapon => weaponSelectionTouchController,
        TouchLocation.ZoomOut => zoomOutTouchController,
        _ => null,
    };

    /// <summary>A mouse is not a thumb: its click on a button is only that, and beside W A S D it aims from either half.</summary>
    private TouchLocation GetMouseLocation(Vector2 position) => GetTouchLocation(position) switch
    {
        TouchLocation.Move or TouchLocation.Shoot when Interaction.ControlAt(position) is not null => TouchLocation.Other,
        TouchLocation.Move when IsMouseFreeToAim => TouchLocation.Shoot,
        var location => location,
    };

    private void BeginTouch(Touch touch)
    {
        // Time at a standstill refuses only new fingers; those already held are still followed and
        // ended by ContinueTouch.
        if (Clock.Scale <= 0 || IsNearHull(touch.Position))
            return;

        var location = hasKeys ? GetMouseLocation(touch.Position) : GetTouchLocation(touch.Position);
        var isAiming = location == TouchLocation.Shoot;
        // The pattern fails both for a location without a controller and for one whose controller
        // is already active, so a second finger cannot take a stick from the first.
        if ((isAiming && !IsShootingAllowed) || GetControllerForLocation(location) is not { TouchActive: false } controller)
            return;

        controller.ProcessTouchStart(touch);
        // A touch for moving or for a button leaves the flag as it was; only one dealt to the
        // shoot stick sets it.
        AimsByTouch |= isAiming;
    }

    private void ContinueTouch(Touch touch)
    {
        foreach (var controller in allTouchControllers)
        {
            if (controller.TouchID != touch.FingerId)
                continue;

            if (touch.IsOver)
                controller.EndTouch(touch);
            else if (touch.Phase == TouchPhase.Moved)
                controller.ProcessTouchMove(touch);
            else
                controller.PersistTouch(touch);
        }
    }
}
