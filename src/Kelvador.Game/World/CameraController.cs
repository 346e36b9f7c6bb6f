/*
 * Moves, sizes and turns the camera once a frame while a player's tank exists. OnAttach starts the
 * intro zoom, which owns the camera's size until it completes; from then on OnFrame steps the size
 * itself. Each frame follows the target first, then sinks, then adds the shake, so the shake is
 * laid over the followed position. Other code steers it through ShakeCamera and SetZoomState,
 * which only store state for the next frame.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.World;

/// <summary>Drives the camera in a level: intro zoom, following with a look-ahead, binoculars, shakes and death spin.</summary>
public sealed class CameraController : Component
{
    public const float SHAKE_VERYLIGHT = 2;
    public const float SHAKE_LIGHT = 3;
    public const float SHAKE_MEDIUM = 4;
    public const float SHAKE_HARD = 6;
    public const float SHAKE_VERYHARD = 9;
    public const float SHAKE_EXTRAHARD = 12;
    public const float DEFAULT_ORTO = 5;

    private const float MIN_ORTO_SIZE = 5, MAX_ORTO_SIZE = 7;
    private const float ScreenInches = Screen.Height / Screen.Dpi;
    /// <summary>
    /// The size is 5 at 2.48 inches and grows by about 0.52 per inch, reaching the cap of 7 at
    /// about 6.35 inches.
    /// </summary>
    private const float SmallScreenInches = 2.48f, SizePerInch = 0.5162242f;

    private const float IntroZoom = 1.5f, BinocularsZoom = 1.35f, DeathZoom = 0.75f;
    /// <summary>
    /// Sizes per second: the binoculars move at 18, the slow zoom onto a dead player at 0.45.
    /// </summary>
    private const float zoomInOutSpeed = 18, DeathZoomSpeed = zoomInOutSpeed / 40;
    private const float SpinAcceleration = 3, rotationSpeedMax = 10;

    /// <summary>
    /// The part of the remaining distance closed each frame. It also sets where the tank rests: the
    /// sink is balanced once a tenth of the gap equals it, which at size 5 is about 0.68 below the
    /// target. A larger share brings the tank nearer the middle.
    /// </summary>
    private const float FollowShare = 0.1f;
    private const float SnapDistance = 0.01f;
    private const float LookAhead = 1.66f;

    /// <summary>Pulls the camera down each frame, against the following, so that the tank rests above the middle of the screen.</summary>
    private const float SinkPerSize = -0.093f / 6.817109f;

    /// <summary>
    /// Strength lost per second, so a shake of 12 lasts 0.4 seconds.
    /// </summary>
    public const float SHAKE_FACTOR_DEPLETIONRATE = 30;
    public const float SHAKE_FACTOR_MOD = 0.0175f, SHAKE_ORTO_MOD = 0.04f, SHAKE_ROTATION_MOD = 0.22f;

    /// <summary>A taller screen shakes less.</summary>
    private static readonly float ShakeScale = (MathF.Min(2.5f / ScreenInches, 0.9f) + 0.9f) / 2;

    private Camera camera = null!;
    private Vector2 shakeDirection;
    private float shakeFactor, shakeOrtoDirection, shakeRotationDirection;
    private float targetCameraOrtoSize, currentRotation, rotationSpeed;
    private bool initialCameraSetComplete, initialCameraZoomComplete;

    /// <summary>Half the visible height in normal play.</summary>
    public float initialCameraOrtoSize { get; } = GetOrthoSize();

    public bool IsZoomedOut { get; private set; }

    /// <summary>Half the visible height for this screen: a taller one sees more.</summary>
    public static float GetOrthoSize() =>
        Math.Clamp(DEFAULT_ORTO + (ScreenInches - SmallScreenInches) * SizePerInch, MIN_ORTO_SIZE, MAX_ORTO_SIZE);

    /// <summary>
    /// Follows the current size, zoom and shake included: 1 at size 5. The camera is only there
    /// after OnAttach.
    /// </summary>
    public float GetCameraDefaultScaleCoefficient() => camera.Size / DEFAULT_ORTO;

    /// <summary>Shakes do not add up: the strongest holds.</summary>
    public void ShakeCamera(float amount)
    {
        if (!GlobalCommons.Progress.ScreenShakeEnabled)
            return;

        // A weaker shake leaves the strength alone but still draws new directions.
        shakeFactor = MathF.Max(shakeFactor, amount);
        shakeDirection = new Vector2(Rng.Cosmetic.Sign, Rng.Cosmetic.Sign);
        (shakeOrtoDirection, shakeRotationDirection) = (Rng.Cosmetic.Sign, Rng.Cosmetic.Sign);
    }

    /// <summary>Raises or lowers the binoculars, once their button has appeared.</summary>
    public void SetZoomState(bool zoomOut)
    {
        if (GameplayCommons.Instance.gameplayUIController.BinucularsEnabled)
            IsZoomedOut = zoomOut;
    }

    protected override void OnAttach()
    {
        camera = Owner.Get<Camera>();
        targetCameraOrtoSize = initialCameraOrtoSize;
        camera.Size = initialCameraOrtoSize * IntroZoom;
        Tween.To(camera, () => camera.Size, size => camera.Size = size, initialCameraOrtoSize, 2 * TileFlyIn.AllTilesSetTime)
            .OnCompleteWithCoroutine(() => initialCameraZoomComplete = true);
    }

    protected override void OnFrame()
    {
        var gameplay = GameplayCommons.Instance;
        // LevelBuilder creates the player in its first frame; until then there is nothing to
        // follow.
        if (!gameplay.playersTankController.Exists())
            return;

        var playerDead = gameplay.playersTankController.PlayerDead;
        Follow(gameplay);
        Position += new Vector2(0, initialCameraOrtoSize * SinkPerSize);
        var sizeShake = Shake(playerDead);
        // Before the intro zoom is done the tween writes the size, and setting it here as well
        // would fight with it.
        if (initialCameraZoomComplete)
        {
            var wantedSize = initialCameraOrtoSize * (playerDead ? DeathZoom : IsZoomedOut ? BinocularsZoom : 1);
            var step = (playerDead ? DeathZoomSpeed : zoomInOutSpeed) * Clock.Delta;
            targetCameraOrtoSize = FMath.MoveFloatStepClamp(targetCameraOrtoSize, wantedSize, step);
            // The jolt is added only to the camera, not to the stored size, so it cannot build up
            // from frame to frame.
            camera.Size = targetCameraOrtoSize + sizeShake;
        }

        if (playerDead)
        {
            // The spin gains 3 per second and reaches its top speed of 10 after about 3.3 seconds.
            // Shake applies the angle on the next frame.
            rotationSpeed = MathF.Min(rotationSpeed + SpinAcceleration * Clock.Delta, rotationSpeedMax);
            currentRotation += rotationSpeed * Clock.Delta;
        }
    }

    /// <summary>
    /// Looks ahead only for manual aiming in running play. Mines get no offset, nor does auto-aim.
    /// </summary>
    private static Vector2 AimOffset(GameplayCommons gameplay)
    {
        var stick = gameplay.touchesController.ShootTouchController;
        var isAiming = stick.TouchActive && !stick.IsAutoaiming();
        var isPlaying = !gameplay.GamePaused && !gameplay.playersTankController.PlayerDead
            && !gameplay.levelStateController.GameplayStopped;
        return isAiming && isPlaying && gameplay.weaponsController.SelectedWeapon != WeaponTypes.mines
            ? stick.RawDirectionVectorWithTimeoutToFiltered * LookAhead
            : Vector2.Zero;
    }

    private void Follow(GameplayCommons gameplay)
    {
        var weapons = gameplay.weaponsController;
        if (weapons.ActiveGuidedRocket.Exists())
        {
            Position = Vector2.Lerp(Position, weapons.ActiveGuidedRocket.Position, FollowShare);
            return;
        }

        // After a guided rocket has gone off, the view stays on the explosion for a while before
        // it returns to the tank.
        var target = weapons.GuidedRocketAftershotPeriodActive
            ? weapons.lastTimeGuidedRocketExplosionCoords
            : gameplay.playersTankController.TankBase.Position + AimOffset(gameplay);
        // The first placement jumps straight to the target, so the level does not open with a long
        // glide.
        var snaps = !initialCameraSetComplete || Vector2.Distance(Position, target) < SnapDistance;
        Position = snaps ? target : Vector2.Lerp(Position, target, FollowShare);
        initialCameraSetComplete = true;
    }

    /// <summary>Jolts and rolls the camera, and returns the jolt of its size.</summary>
    private float Shake(bool playerDead)
    {
        // A dead player keeps this running without a shake, because the death spin is applied
        // below.
        if (Clock.Scale <= 0 || (shakeFactor <= 0 && !playerDead))
            return 0;

        shakeFactor = MathF.Max(0, shakeFactor - Clock.Delta * SHAKE_FACTOR_DEPLETIONRATE);
        var strength = shakeFactor * ShakeScale;
        Position += shakeDirection * (strength * SHAKE_FACTOR_MOD);
        // The run in which the strength reaches 0 sets the plain angle again, so no tilt is left
        // over from a shake.
        Owner.Rotation = shakeRotationDirection * strength * SHAKE_ROTATION_MOD + currentRotation;
        return shakeOrtoDirection * strength * SHAKE_ORTO_MOD;
    }
}
