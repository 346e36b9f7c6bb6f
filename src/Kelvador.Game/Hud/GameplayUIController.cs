using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The heads-up display: bars, counters, the screen flash and the buttons that come in once the tank can move.</summary>
public sealed class GameplayUIController : Component
{
    private const float binocularsButtonActivationDelay = 0.5f;
    private const float weaponSelectButtonActivationDelay = 0.25f;
    private const float bottomUIItemsActivationDelay = 0.75f;
    private const float dimmedUIGroupAlphaVal = 0.33f;
    private const float uiGroupAlphaChangeSpeed = 4;
    private const float HiddenSignFadeOutSpeed = 3 * uiGroupAlphaChangeSpeed;
    private const float CornerAimHeight = 0.12f;
    private const float CornerAimWidth = 0.3f;

    private HudEntrance binoculars = null!;
    private HudEntrance weaponSelect = null!;
    private HudEntrance topButtons = null!;
    private WeaponSelectHint hint = null!;
    private ScreenFlash flash = null!;
    private Image PlayerHiddenImage = null!;
    private Image weaponIcon = null!;
    private Button pauseButton = null!;
    private Group bottomUIItems = null!;
    private bool allUIItemsOutComplete;
    private bool pauseAwaited;

    public required PropertyBars _healthBar { get; init; }

    public required PropertyBars _ammoBar { get; init; }

    public required PopupText _comboText { get; init; }

    public required PopupText _profitText { get; init; }

    /// <summary>One picture for each weapon, by the weapon's number.</summary>
    public required IReadOnlyList<Sprite> weaponSelectButtonSprites { get; init; }

    public bool BinucularsEnabled => binoculars.IsOut;

    public bool WeaponsSelectEnabled => weaponSelect.IsOut;

    public Image BinocularsButton { get; private set; } = null!;

    public Image WeaponSelectButton { get; private set; } = null!;

    private static GameplayCommons Level => GameplayCommons.Instance;

    private static bool OwnsOneWeapon => GlobalCommons.Progress.AvailableWeaponsCount == 1;

    public void UpdatePlayerHP(float playerHPPercentage) => _healthBar.UpdateBars(playerHPPercentage);

    public void UpdatePlayerAmmo(float ammoPercentage) => _ammoBar.UpdateBars(ammoPercentage);

    public void UpdateWeaponSelectButtonFrame(int index) => weaponIcon.Sprite = weaponSelectButtonSprites[index];

    public void ShakeComboText(int combo) => _comboText.ShowText(combo);

    public void ShowProfitText(int moneyCollected) => _profitText.ShowText(moneyCollected);

    public void FlashScreen()
    {
        if (GlobalCommons.Progress.ScreenFlashesEnabled)
            flash.Start();
    }

    public bool CheckPauseButtonHit(Vector2 coords) => pauseButton.Box.ScreenArea.Contains(coords);

    public void ShowBinocularsButton() => binoculars.Delay = 0;

    // The widgets are taken here rather than at the start, since the tank and its weapons report to the HUD as they are made.
    protected override void OnAttach()
    {
        if (GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.EditorLevel)
            GlobalCommons.Progress.MaximizeProgressValues();

        BinocularsButton = Owner.Find<Image>("BinocularsButton");
        WeaponSelectButton = Owner.Find<Image>("WeaponSelectButton");
        weaponIcon = WeaponSelectButton.Owner.Find<Image>("WeaponIcon");
        PlayerHiddenImage = Owner.Find<Image>("PlayerHiddenImage");
        pauseButton = Owner.Find<Button>("PauseButton");
        bottomUIItems = Owner.Find<Group>("TopButtons");
        flash = new ScreenFlash(Owner.Find<Image>("ScreenFlashImage"));
        hint = new WeaponSelectHint(Owner.Find<Image>("WeaponSelectionTutorialImage"));

        binoculars = HudEntrance.Fading(BinocularsButton, binocularsButtonActivationDelay);
        weaponSelect = HudEntrance.Fading(WeaponSelectButton, weaponSelectButtonActivationDelay, alongWith: hint.FadeIn);
        topButtons = HudEntrance.Rising(bottomUIItems, bottomUIItemsActivationDelay);
        if (GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.TutorialLevel)
            binoculars.Delay = weaponSelect.Delay = topButtons.Delay = HudEntrance.Never;
        else if (OwnsOneWeapon)
            weaponSelect.Delay = HudEntrance.Never;

        PlayerHiddenImage.Enabled = false;
        PlayerHiddenImage.Alpha = 0;
        WireButtons();
        _ammoBar.GenerateBars();
        _healthBar.GenerateBars();
    }

    protected override void OnStart() => UpdateWeaponSelectButtonFrame((int)Level.weaponsController.SelectedWeapon);

    protected override void OnFrame()
    {
        StepBackKey();
        if (!Level.playersTankController.Exists())
            return;

        flash.Step();
        if (allUIItemsOutComplete)
        {
            DimButtons();
            ShowWhetherHidden();
        }
        else
        {
            StepEntrance();
        }
    }

    // A press during the intro is kept until a pause is allowed, rather than lost to a pause button that refuses it.
    private void StepBackKey()
    {
        if (BackKey.IsPressedForScene)
        {
            if (Level.GamePaused || Level.MayPause)
                BackKey.PressFirstReachable("ResumeButton", "PauseButton");
            else
                pauseAwaited = !Level.LevelFullyInitialized;
        }
        else if (pauseAwaited && Level.MayPause)
        {
            pauseAwaited = false;
            BackKey.PressFirstReachable("PauseButton");
        }
    }

    private static void PauseButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        Level.TogglePause();
    }

    private static void Approach(IFadeable item, float target, float speed = uiGroupAlphaChangeSpeed) =>
        item.Alpha = FMath.MoveFloatStepClamp(item.Alpha, target, speed * Clock.Delta);

    private void WireButtons()
    {
        pauseButton.Clicked += PauseButtonClick;

        var weaponButton = WeaponSelectButton.Owner.Get<Button>();
        weaponButton.Pressed += () => Level.weaponSwitchController.FadeIn();
        weaponButton.Released += () => Level.weaponSwitchController.PickAndClose(Controls.Pointer);

        var binocularsButton = BinocularsButton.Owner.Get<Button>();
        binocularsButton.Pressed += () => Level.cameraController.SetZoomState(true);
        binocularsButton.Released += () => Level.cameraController.SetZoomState(false);
    }

    private void StepEntrance()
    {
        binoculars.Step();
        if (weaponSelect.IsOut)
            hint.Step();
        else
            weaponSelect.Step();
        topButtons.Step();

        allUIItemsOutComplete = binoculars.IsOut && topButtons.IsOut && (OwnsOneWeapon || weaponSelect.IsOut && hint.IsSettled);
    }

    /// <summary>Fades whatever lies where the player is looking.</summary>
    private void DimButtons()
    {
        var stick = Level.touchesController.ShootTouchController;
        var aim = stick.TouchActive ? stick.RawDirectionVectorWithTimeoutToFiltered.Normalized : Vector2.Zero;
        var isPlaying = !Level.GamePaused && !Level.levelStateController.GameplayStopped;
        var isZoomedOut = Level.cameraController.IsZoomedOut;

        Approach(bottomUIItems, AlphaFor(aim.Y < 0 && Math.Abs(aim.X) < Math.Abs(aim.Y)));
        Approach(BinocularsButton, AlphaFor(aim is { Y: > CornerAimHeight, X: > CornerAimWidth }));
        if (weaponSelect.IsOut)
            Approach(WeaponSelectButton, AlphaFor(aim is { Y: > CornerAimHeight, X: < -CornerAimWidth }));

        float AlphaFor(bool aimedAt) => !isPlaying ? 0 : aimedAt || isZoomedOut ? dimmedUIGroupAlphaVal : 1;
    }

    private void ShowWhetherHidden()
    {
        if (BushController.PlayerHidden)
            Approach(PlayerHiddenImage, 1);
        else
            Approach(PlayerHiddenImage, 0, HiddenSignFadeOutSpeed);
        PlayerHiddenImage.Enabled = PlayerHiddenImage.Alpha > 0;
    }
}
