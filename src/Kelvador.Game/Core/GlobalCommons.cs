using Kelvador.Game.Editor;
using Kelvador.Game.Hud;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>
/// The hub that outlives every scene. It owns the player's progress and the run-long services, and remembers which level
/// is to be played. The first use of <see cref="Instance"/> loads the saved game and starts them all.
/// </summary>
public sealed class GlobalCommons : Component
{
    /// <summary>The side of a grid cell, in world units.</summary>
    public const float gridSize = 1.09f;

    public const int FlashFrameCount = 3;
    public const float HPBarShakeFactor = 0.008f;
    public const float MaxTankTurretShiftFactor = 0.1f;
    public const float TankTurretShiftReturnFactor = 1.25f;
    public const float MINIMUM_SMALL_HP_BAR_WIDTH = 0.05f;
    public const float SMALL_HP_BAR_SCALE_SPEED_FACTOR = 10f;
    public const float UI_ITEM_SLIDE_FACTOR = 37f;
    public const float UI_ITEM_ROTATION_FACTOR = 25f;
    public const string PLAYERPREFS_SAVE_STRING = "sdat";

    private const float DeadzoneShare = 0.25f;
    private const float EnemyActivityMargin = 1.45f;

    private static readonly Singleton<GlobalCommons> Registered = new();

    private readonly SaveStore saves = new(Runtime.Current.Host.Data, Runtime.Current.Preferences);
    private MenuScenerySequence menuSceneries = null!;
    private DateTime focusedSince = Clock.Calendar;
    private SceneObject? pauseItems;
    private float analogMax;
    private bool isAwake;
    private bool saveDue;

    public enum GameplayModes
    {
        RegularLevel = 0,
        ArenaLevel = 1,
        SurvivalLevel = 2,
        TutorialLevel = 3,
        EditorLevel = 4,
        CustomLevel = 5,
    }

    public enum LevelResolution
    {
        Failed = 0,
        Completed = 1,
    }

    /// <summary>The sceneries of <see cref="TileMap.TilesType"/>, in another order.</summary>
    public enum eTileType
    {
        Winter = 0,
        Summer = 1,
        Desert = 2,
    }

    public static GlobalCommons Instance
    {
        get
        {
            var hub = TryInstance ?? Scene.TryFind<GlobalCommons>() ?? new SceneObject(nameof(GlobalCommons)).Add<GlobalCommons>();
            hub.WakeUp();
            return hub;
        }
    }

    /// <summary>The hub if it has started; asking does not start it.</summary>
    public static GlobalCommons? TryInstance => Registered.Value;

    /// <summary>The short way to the player's progress record.</summary>
    public static GlobalGameStats Progress => Instance.globalGameStats;

    /// <summary>The short way to the mode of the level that is chosen or being played.</summary>
    public static GameplayModes Mode => Instance.gameplayMode;

    // Made at start-up, which has run before anyone outside gets to see the hub.
    public GlobalGameStats globalGameStats { get; private set; } = null!;
    public CachedWebRequests CachedWebRequests { get; private set; } = null!;
    public StateFaderController StateFaderController { get; private set; } = null!;
    public LevelsContainer levelsContainer { get; private set; } = null!;
    public AdsProcessor AdsProcessor { get; private set; } = null!;
    public CloudSaveManager SaveManager { get; private set; } = null!;
    public MessagesController MessagesController { get; private set; } = null!;

    // What screens leave here for the next scene. The hub never resets any of it.
    public GameplayModes gameplayMode { get; set; } = GameplayModes.RegularLevel;
    public int ActualSelectedLevel { get; set; } = -1;
    public WeaponTypes LastSelectedWeapon { get; set; } = WeaponTypes.machinegun;
    public LevelResolution lastLevelResolution { get; set; } = LevelResolution.Failed;
    public string SceneToTransferTo { get; set; } = Scenes.MainMenu;
    public eTileType CurrentTileType { get; set; } = eTileType.Winter;

    /// <summary>The selected level, capped at the last campaign level: what most of the balance grows with.</summary>
    public int SelectedLevelBalanceFactor => Math.Min(ActualSelectedLevel, levelsContainer.LevelsCount);

    // Remote tuning.
    public int AnalogControlsFilterMilliseconds { get; private set; }
    public bool UseStaticControlsAsDefault { get; private set; }

    // The touch sticks' dead zone and full deflection, in pixels.
    public float analogDeadzone => analogMax * DeadzoneShare;
    public float AnalogMax => analogMax * globalGameStats.ControlsSensitivityCoefficient;

    // Half the view at the gameplay zoom, and how far from its centre an idle enemy is switched off.
    public float verticalCameraBorderWithCompensation { get; private set; }
    public float horizontalCameraBorderWithCompensation => verticalCameraBorderWithCompensation * Screen.Aspect;
    public float verticalEnemyDisableTreshhold => verticalCameraBorderWithCompensation * EnemyActivityMargin;
    public float horizontalEnemyDisableTreshhold => horizontalCameraBorderWithCompensation * EnemyActivityMargin;

    // Half the view as it is right now.
    public float DynamicVerticalCameraBorder => Camera.Main.HalfExtents.Y;
    public float DynamicHorizontalCameraBorder => Camera.Main.HalfExtents.X;
    public float DynamicVerticalScreenBorderDistancePlusOneCell => DynamicVerticalCameraBorder + gridSize;
    public float DynamicHorizontalScreenBorderPlusOneCell => DynamicHorizontalCameraBorder + gridSize;

    /// <summary>Runs an action at the end of this frame, even if its scene is gone by then; at once if there is no hub.</summary>
    public static void ProcessWithCoroutine(Action? action)
    {
        if (action is null)
            return;

        if (TryInstance is { } hub)
            hub.After(Wait.EndOfFrame, action);
        else
            action();
    }

    public TileMap.TilesType GetTilesTypeForMenu() => menuSceneries.Next();

    /// <summary>Keeps the first loading sign it is given, so that a level can go on showing it while it is built.</summary>
    public void SetLoadingGO(SceneObject sign)
    {
        if (pauseItems is not null)
            return;

        var template = sign.Template ?? throw new ArgumentException("The loading sign must be made from a template.", nameof(sign));
        pauseItems = template.Instantiate();
        pauseItems.Active = false;
        pauseItems.KeepAcrossScenes = true;
    }

    /// <summary>The hidden loading sign, whose template makes copies; null until the loading scene has run.</summary>
    public SceneObject? GetPauseItemsGO() => pauseItems;

    public void SetDefaultStaticControlsValues()
    {
        const float inset = Screen.Height / 3f;
        globalGameStats.StaticMovementPadPositionX = (int)MathF.Round(inset);
        globalGameStats.StaticMovementPadPositionY = (int)MathF.Round(inset);
        globalGameStats.StaticShootingPadPositionX = (int)MathF.Round(Screen.Width - inset);
        globalGameStats.StaticShootingPadPositionY = (int)MathF.Round(inset);
    }

    public void SaveGame()
    {
        DebugHelper.Log("trying to save game");
        globalGameStats.SaveFileCounter++;
        saves.Write(GetSavegameData());
    }

    /// <summary>Saves the game at the end of this frame, once however often it is asked.</summary>
    public void SaveAtEndOfFrame()
    {
        if (saveDue)
            return;

        saveDue = true;
        After(Wait.EndOfFrame, () =>
        {
            saveDue = false;
            SaveGame();
        });
    }

    public SavegameData GetSavegameData() => SaveTransfer.Capture(globalGameStats);

    /// <summary>The saved game as the text that goes to the cloud.</summary>
    public string GetSavegameDataString() => GetSavegameData().ToBase64();

    /// <summary>Takes over a saved game; false if it is damaged or too new, in which case a cloud save changes nothing.</summary>
    public bool ProceedWithGameLoad(SavegameData savegameData, bool cloudLoading) =>
        SaveTransfer.Apply(savegameData, globalGameStats, cloudLoading);

    protected override void OnAttach() => WakeUp();

    // Only now has everything that start-up made subscribed.
    protected override void OnStart() => GamePlatform.Current.RemoteSettings.Fetch();

    protected override void OnFrame()
    {
        BackKey.Update();
        MessagesController.Update();
        CachedWebRequests.UpdateCachedRequests();
        StateFaderController.Update();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            focusedSince = Clock.Calendar;
        else
            AdsProcessor.ShiftAdTimers(Clock.Calendar - focusedSince);
    }

    private void WakeUp()
    {
        if (isAwake)
            return;

        if (TryInstance is not null)
        {
            Owner.Destroy();
            return;
        }

        // Set first: much of what follows asks for the hub.
        isAwake = true;
        Registered.Value = this;
        Owner.KeepAcrossScenes = true;

        try
        {
            ProcessEarlyGameLoading();
            Initialize();
        }
        catch (Exception exception)
        {
            // Every scene leans on the hub, so a half-made one would fail again in every frame. Nor is it saved on closing:
            // it would overwrite the player's save with whatever part of it had loaded.
            Log.Error(exception);
            Runtime.Current.FailStart($"the game's start-up failed: {exception.GetType().Name}: {exception.Message}");
            return;
        }

        Runtime.Current.Closing += SaveGame;
        globalGameStats.WalletOrUpgradesChanged += OnWalletOrUpgradesChanged;
    }

    // A level's coins are kept when it ends. Anywhere else a purchase, a prize or a reward is kept at once, so that a crash or a kill
    // in the shop costs nothing.
    private void OnWalletOrUpgradesChanged()
    {
        if (Scene.Name != Scenes.Gameplay)
            SaveAtEndOfFrame();
    }

    private void ProcessEarlyGameLoading()
    {
        const int unset = GlobalGameStats.UnsetPadPosition;
        globalGameStats = new GlobalGameStats();
        LoadGame();
        if (globalGameStats is { StaticMovementPadPositionX: unset, StaticMovementPadPositionY: unset }
            and { StaticShootingPadPositionX: unset, StaticShootingPadPositionY: unset })
            SetDefaultStaticControlsValues();
    }

    private void LoadGame()
    {
        DebugHelper.Log("trying to load game");
        if (saves.Read() is not { } save)
            return;

        DebugHelper.Log("loading game data");
        ProceedWithGameLoad(save, cloudLoading: false);
    }

    private void Initialize()
    {
        GamePlatform.Current.RemoteSettings.Updated += HandleRemoteSettingsUpdate;
        CachedWebRequests = new CachedWebRequests();
        StateFaderController = new StateFaderController();
        menuSceneries = new MenuScenerySequence();

        const float stickTravel = GlobalBalance.DEFAULT_ANALOG_MAX_INCHES * Screen.Dpi;
        analogMax = Math.Clamp(stickTravel, GlobalBalance.ANALOG_MAX_MIN, GlobalBalance.ANALOG_MAX_MAX);

        // Not measured on the scene's camera, which may have been zoomed already.
        verticalCameraBorderWithCompensation = CameraController.GetOrthoSize();

        levelsContainer = new LevelsContainer();
        AdsProcessor = new AdsProcessor();
        AdsProcessor.Init();
        Owner.Add<SocialWorker>();
        SaveManager = new PGPSaveManager();
        MessagesController = new MessagesController();
    }

    private void HandleRemoteSettingsUpdate()
    {
        var remote = GamePlatform.Current.RemoteSettings;
        AnalogControlsFilterMilliseconds = remote.GetInt("ANALOG_CONTROLS_FILTER_MILLISECONDS", 0);
        UseStaticControlsAsDefault = remote.GetBool("STATIC_CONTROLS_AS_DEFAULT", false);

        // A player who has chosen a sensitivity keeps it.
        if (globalGameStats.ControlsSensitivityCoefficient == GlobalBalance.DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT)
            globalGameStats.ControlsSensitivityCoefficient = remote.GetInt("DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT", 100) / 100f;
    }
}
