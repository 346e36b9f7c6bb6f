using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Input;
using Kelvador.Game.Menus;
using Kelvador.Game.Services;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.World.EffectsSpawner;

namespace Kelvador.Game.World;

/// <summary>The hub of the level being played, through which its parts reach one another. It also owns the pause.</summary>
public sealed class GameplayCommons : Component
{
    public const float zIndexDecrement = 0.001f;
    public const float ROTAION_SPEED_FACTOR_NORMAL = 30;
    public const float ROTAION_SPEED_FACTOR_AUTOAIM = 12;

    /// <summary>The chance that a level has no weather.</summary>
    private const float WEATHER_CHANCE = 0.8f;

    private const float TimeScaleRisePerSecond = 2;

    private static readonly PerRun<GameplayCommons?> Registered = new();

    private static readonly string[] TutorialSigns =
    [
        "TutorialCrateSprite", "TutorialBarrelSprite", "TutorialBonuses", "TutorialCoins", "TutorialBlocksSprite", "TutorialSpawnerSprite",
    ];

    private LoadingSign? loadingSign;
    private bool newRegularLevelCompleted, weaponSelectorOpen;

    /// <summary>The hub of the level being played; null outside a level.</summary>
    public static GameplayCommons? TryInstance => Registered.Value.Exists() ? Registered.Value : null;

    public static GameplayCommons Instance => TryInstance ?? throw new InvalidOperationException("No level is being played.");

    // Made or found when the scene is created.
    public EnemiesTracker enemiesTracker { get; private set; } = null!;
    public Canvas canvas { get; private set; } = null!;
    public Box canvasRT => canvas.Owner.Box!;
    public GameObjectPools gameObjectPools { get; private set; } = null!;
    public TileMap tileMap { get; private set; } = null!;
    public TouchesController touchesController { get; private set; } = null!;
    public WeaponsController weaponsController { get; private set; } = null!;
    public WeaponSwitchController weaponSwitchController { get; private set; } = null!;
    public LevelResultsController levelResultsController { get; private set; } = null!;
    public CameraController cameraController { get; private set; } = null!;
    public LevelStateController levelStateController { get; private set; } = null!;
    public LevelBuilder levelBuilder { get; private set; } = null!;
    public GameplayUIController gameplayUIController { get; private set; } = null!;
    public VisibilityController visibilityController { get; private set; } = null!;
    public AutoaimPointerController autoaimPointerController { get; private set; } = null!;
    public TutorialController? tutorialController { get; private set; }

    // From the level builder: the first two when it starts, the tank in its first frame.
    public List<string> currentLevel { get; set; } = [];
    public EffectsSpawner effectsSpawner { get; private set; } = null!;
    public PlayersTankController playersTankController { get; set; } = null!;

    /// <summary>Whether every item of the level has been brought in.</summary>
    public bool LevelFullyInitialized { get; set; }

    /// <summary>The depth of the next coin: each lies over those dropped before it.</summary>
    public float coinZIndex { get; set; }

    /// <summary>The fixed time at which the player's tank came into play.</summary>
    public double playerActivationTime { get; set; }

    /// <summary>Lets at most one enemy into the level each frame.</summary>
    public bool spawnedEnemyThisFrame { get; set; }

    /// <summary>Time slows to this at once, and speeds up to it gradually.</summary>
    public float desiredTimeScale { get; set; } = 1;

    public bool GamePaused { get; private set; }

    /// <summary>Whether this is the first win of a campaign level.</summary>
    public bool NewRegularLevelCompleted
    {
        get => newRegularLevelCompleted && Mode == GameplayModes.RegularLevel;
        set => newRegularLevelCompleted = value;
    }

    /// <summary>Whether this is the first win of the campaign's last level.</summary>
    public bool LastLevelCompleted => NewRegularLevelCompleted && playersTankController.HPPercentage > 0
        && GlobalCommons.Instance.ActualSelectedLevel == GlobalCommons.Instance.levelsContainer.LevelsCount;

    public void SetDesiredTimeScale(float scale) => desiredTimeScale = scale;

    /// <summary>Time stands still while the weapon selector is open, as it does during a pause.</summary>
    public void SetWeaponSelectorOpen(bool open)
    {
        weaponSelectorOpen = open;

        // During a pause time is the pause menu's, which may have let it run again to leave the level.
        if (!GamePaused)
            HoldOrReleaseTime();
    }

    /// <summary>Decides the weather and makes the scene's effects, unless that is done already.</summary>
    public void InitializeEffectsSpawner(TileMap.TilesType tilesType) =>
        effectsSpawner ??= new EffectsSpawner(ChooseWeather(tilesType), tilesType);

    public void RemoveLoadingSign()
    {
        loadingSign?.Remove();
        loadingSign = null;
    }

    /// <summary>Pauses, if the level is in full swing, or resumes.</summary>
    /// <summary>Whether the level may be paused now: not before it is fully set up, nor once it is ending or the tank is dying.</summary>
    public bool MayPause =>
        LevelFullyInitialized && levelStateController is { GameplayStopped: false, LevelCompletionPending: false }
        && playersTankController.HPPercentage > 0;

    public void TogglePause()
    {
        // Resuming is never refused: the level may have been won in the very frame of the pause.
        if (!GamePaused && !MayPause)
            return;

        GamePaused = !GamePaused;
        HoldOrReleaseTime();

        // A finger held across the pause must not go on steering.
        if (!GamePaused)
            touchesController.ResetAllTouches();
        Scene.Find<PauseMenuController>().SetState(GamePaused);
        DebugHelper.Log($"Toggled pause, new state is: {GamePaused}");
    }

    protected override void OnAttach()
    {
        if (TryInstance is not null)
        {
            Destroy();
            return;
        }

        Registered.Value = this;
        ChooseBalanceLevel(GlobalCommons.Instance);
        TileFlyIn.destroyDelayFrameOffset = 1;
        BushController.showFrameOffset = 1;
        GatherParts();

        if (Mode == GameplayModes.TutorialLevel)
            tutorialController = new TutorialController();
        else
            Array.ForEach(TutorialSigns, name => Scene.TryFind(name)?.Destroy());

        loadingSign = LoadingSign.Show(canvas.Owner);
        if (!AdImplementation.Instance.AdReady())
            AdImplementation.Instance.LoadRewardAd();
    }

    protected override void OnFrame()
    {
        spawnedEnemyThisFrame = false;
        effectsSpawner.Update();
        tutorialController?.Update();
        Clock.Scale = MathF.Min(desiredTimeScale, Clock.Scale + TimeScaleRisePerSecond * Clock.RealDelta);
    }

    // The camera has followed the tank by now.
    protected override void OnLateFrame() => tutorialController?.PlaceSigns();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused && !GamePaused && Mode != GameplayModes.TutorialLevel)
            TogglePause();
    }

    // Leaving through the pause menu ends the scene before time is back up to speed, and nothing else would raise it.
    protected override void OnDestroyed()
    {
        if (Registered.Value == this)
            Clock.Scale = 1;
    }

    private static void ChooseBalanceLevel(GlobalCommons hub)
    {
        if (hub.gameplayMode == GameplayModes.SurvivalLevel)
            LevelSelectionMenuController.InitSurvivalMode();

        // Players' own levels are as hard as the last level chosen, and none may have been chosen yet.
        if (hub.gameplayMode is GameplayModes.EditorLevel or GameplayModes.CustomLevel)
            hub.ActualSelectedLevel = Math.Max(1, hub.ActualSelectedLevel);
    }

    private static EffectsSpawnerPreset ChooseWeather(TileMap.TilesType scenery) => scenery switch
    {
        TileMap.TilesType.SummerTiles when Mode != GameplayModes.TutorialLevel && Rng.Value > WEATHER_CHANCE =>
            EffectsSpawnerPreset.GameplayWithRain,
        TileMap.TilesType.WinterTiles when Rng.Value > WEATHER_CHANCE => EffectsSpawnerPreset.GameplayWithSnow,
        _ => EffectsSpawnerPreset.GameplayNoWeather,
    };

    private void GatherParts()
    {
        enemiesTracker = new EnemiesTracker();
        canvas = Scene.Find<Canvas>("Canvas");
        gameObjectPools = new GameObjectPools();
        tileMap = Scene.Find<TileMap>();
        touchesController = Scene.Find<TouchesController>();
        weaponsController = new WeaponsController();
        weaponSwitchController = Scene.Find<WeaponSwitchController>();
        levelResultsController = Scene.Find<LevelResultsController>();
        cameraController = Scene.Find<CameraController>();
        levelStateController = Scene.Find<LevelStateController>();
        levelBuilder = Scene.Find<LevelBuilder>();
        gameplayUIController = Scene.Find<GameplayUIController>();
        visibilityController = Scene.Find<VisibilityController>();
        autoaimPointerController = Prefabs.autoaimPointerPrefab.Instantiate().Get<AutoaimPointerController>();
    }

    private void HoldOrReleaseTime() => desiredTimeScale = GamePaused || weaponSelectorOpen ? 0 : 1;
}
