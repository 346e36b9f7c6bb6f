/*
 * Builds the level selection screen from the player's progress and starts what is picked. OnStart
 * settles the page to open on, sets up the arena and survival cards, adds the level pages, the
 * coming-soon page and their indicators, and moves the pager. Open tiles and modes lead to
 * StartLevel, while locked ones only refuse. The ways out store the shown page in
 * lastSelectedScreen, which counts from 1, while the pager and the page arguments count from 0.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>Where the player picks what to play: a campaign level from pages of fifteen, the arena or survival.</summary>
public sealed class LevelSelectionMenuController : Component
{
    public const int levelsPerScreen = 15;

    /// <summary>The value of <see cref="lastSelectedScreen"/> that opens the page of the next level.</summary>
    public const int NoScreen = -1;

    private const float DragThresholdInches = 0.25f / 2.54f;
    private const float IndicatorSpacing = 45;
    /// <summary>
    /// Centres a row of six, from (0 - 2.5) * 45 = -112.5 to (5 - 2.5) * 45 = 112.5, so it depends
    /// on the number of pages.
    /// </summary>
    private const float MiddleIndicator = 2.5f;
    private const float KickSpread = 1.25f;
    private const float ChosenScale = 2;
    private const float ChosenTilt = 25;
    private const float RefusalShake = 15;
    private const float RefusalSeconds = 0.1f;

    private static readonly Vector2 LockScale = new(0.8f, 0.85f);
    /// <summary>
    /// Static, so the page is still known when the menu is built again.
    /// </summary>
    private static readonly PerRun<int> RememberedScreen = new(() => NoScreen);

    private readonly List<Image> levelPages = [];
    private readonly List<List<Box>> allLevelItems = [];
    private Pager scrollSnap = null!;
    /// <summary>
    /// Stays null when no tile is the next level, as when the whole campaign is won.
    /// </summary>
    private NextLevelBeacon? beacon;
    private int levelPagesCount;

    /// <summary>The page to open on, counted from 1.</summary>
    public static int lastSelectedScreen { get => RememberedScreen.Value; set => RememberedScreen.Value = value; }

    public required Template _prefabLevelScreen { get; init; }

    public required Template _prefabComingSoon { get; init; }

    public required Sprite ActiveLevelsPageSprite { get; init; }

    public required Sprite InactiveLevelsPageSprite { get; init; }

    public required Sprite DisabledArenaButtonSprite { get; init; }

    public required Sprite DisabledSurvivalButtonSprite { get; init; }

    /// <summary>Survival is balanced as if it were the first level.</summary>
    public static void InitSurvivalMode() => Instance.ActualSelectedLevel = 1;

    /// <summary>Clears the stage for the editor or the shared levels.</summary>
    public void ProcessUserLevelLoad()
    {
        KickAllLevelItems();
        RememberPage();
    }

    protected override void OnStart()
    {
        // Whole division, so only full pages count: 75 levels make 5 pages.
        levelPagesCount = Instance.levelsContainer.LevelsCount / levelsPerScreen;
        // The page that holds the next level: 14 wins give page 1, and 15 wins give page 2, where
        // level 16 is.
        if (lastSelectedScreen == NoScreen)
            lastSelectedScreen = Progress.LevelsCompleted / levelsPerScreen + 1;
        // That number is the coming-soon page, reached by winning every level or by leaving the
        // menu from there. The last page of levels opens instead.
        if (lastSelectedScreen == levelPagesCount + 1)
            lastSelectedScreen = levelPagesCount;

        scrollSnap = Scene.Find<Pager>("Scroll View");
        var menuButton = Scene.Find<Button>("MenuButton");
        menuButton.Clicked += () => MenuButtonClick(menuButton);
        SetUpModes();
        for (var page = 0; page < levelPagesCount; page++)
            AddPage(page);
        // Added after the level pages, so that its index is levelPagesCount and theirs match
        // allLevelItems.
        _prefabComingSoon.Instantiate(scrollSnap.Content.Owner);

        SoundManager.instance.ToggleMusic(SoundManager.MusicType.MenusMusic);
        scrollSnap.JumpTo(lastSelectedScreen - 1);
        AddPageIndicators();
        Instance.SaveGame();
        Scene.Find("UnlockButton").Destroy();
        Scene.Find("LockButton").Destroy();
        // A quarter of a centimetre on the screen, whatever its density: at 300 dots per inch it
        // is 29 pixels.
        Interaction.DragThreshold = (int)(Screen.Dpi * DragThresholdInches);
        AskForAds();
    }

    protected override void OnFrame()
    {
        // Checked each frame, so the indicators follow the pager whether it was swiped or sent by
        // a click.
        for (var page = 0; page < levelPages.Count; page++)
            levelPages[page].Sprite = page == scrollSnap.Page ? ActiveLevelsPageSprite : InactiveLevelsPageSprite;
    }

    private static void LockedLevelButtonClick(SceneObject item)
    {
        SoundManager.instance.PlayNotAvailableSound();

        // A shake that began in the middle of another would leave the tile out of line.
        item.KillTweens(complete: true);
        item.ShakePosition(RefusalShake, RefusalSeconds);
    }

    private static void Announce(Template message)
    {
        SoundManager.instance.PlayRewadWinSound();
        Open(message);
    }

    private static void Refuse(Template message)
    {
        Open(message);
        SoundManager.instance.PlayButtonClickSound();
    }

    private void SetUpModes()
    {
        var arena = Scene.Find<Button>("ArenaButton");
        // Attached whether or not the mode is unlocked, because the handler itself chooses between
        // starting and refusing.
        arena.Clicked += () => ArenaButtonClick(arena);
        ShowMode(arena, Progress.IsArenaUnlocked, DisabledArenaButtonSprite);
        // Despite its name, the flag is true once the message has been opened, so the message is
        // announced a single time.
        if (Progress is { IsArenaUnlocked: true, ArenaUnlockedMessagePending: false })
        {
            Announce(Prefabs.ArenaModeUnlockedMessage);
            Progress.ArenaUnlockedMessagePending = true;
        }

        var survival = Scene.Find<Button>("SurvivalButton");
        survival.Clicked += () => SurvivalButtonClick(survival);
        ShowMode(survival, Progress.IsSurvivalUnlocked, DisabledSurvivalButtonSprite);
        // Works like the arena's flag, and is also set before OnStart saves the game.
        if (Progress is { IsSurvivalUnlocked: true, SurvivalUnlockedMessagePending: false })
        {
            Announce(Prefabs.SurvivalModeUnlockedMessage);
            Progress.SurvivalUnlockedMessagePending = true;
        }

        static void ShowMode(Button card, bool unlocked, Sprite lockedFace)
        {
            card.Owner.Find("Padlock").Active = !unlocked;
            if (!unlocked)
                card.Owner.Get<Image>().Sprite = lockedFace;
        }
    }

    private void AddPage(int page)
    {
        var grid = _prefabLevelScreen.Instantiate(scrollSnap.Content.Owner).Children[0];
        // Levels count from 1: page 0 holds 1 to 15 and page 1 holds 16 to 30.
        allLevelItems.Add([.. Enumerable.Range(page * levelsPerScreen + 1, levelsPerScreen).Select(level => AddLevel(grid, level))]);
    }

    private Box AddLevel(SceneObject grid, int level)
    {
        var next = Progress.LevelsCompleted + 1;
        var item = (level == next ? Prefabs.levelSelectButtonNewPrefab : Prefabs.levelSelectButtonPrefab).Instantiate(grid);
        item.Name = $"Level{level}";
        // The tile's component picks its face and tint by this number, and LevelButtonClick reads
        // it back to start the level.
        item.Get<LevelNumComponent>().LevelNumber = level;
        if (level == next)
            beacon = item.Add<NextLevelBeacon>();

        // Levels already won stay playable, and so does the next one. Only those beyond it are
        // locked.
        if (level > next)
        {
            item.Get<Button>().Clicked += () => LockedLevelButtonClick(item);
            Prefabs.levelLockedIconPrefab.Instantiate(item).LocalScale = LockScale;
        }
        else
        {
            item.Get<Button>().Clicked += () => LevelButtonClick(item);
            Prefabs.levelSelectButtonNumberPrefab.Instantiate(item).Get<Label>().ShowNumber(level);
        }

        return Box.Of(item);
    }

    // The last one stands for the coming-soon page.
    private void AddPageIndicators()
    {
        var row = Scene.Find("PageIndicators");
        foreach (var page in Enumerable.Range(0, levelPagesCount + 1))
        {
            var indicator = Prefabs.levelPageIcon.Instantiate(row).Get<Image>();
            indicator.Owner.Name = $"PageBtn{page}";
            indicator.Sprite = InactiveLevelsPageSprite;
            indicator.Box.AnchoredPosition = new Vector2((page - MiddleIndicator) * IndicatorSpacing, 0);
            // Each pass of the foreach has its own page variable, so each handler keeps its own
            // number.
            indicator.Owner.Get<Button>().Clicked += () => PageButtonClick(page);
            levelPages.Add(indicator);
        }
    }

    private void PageButtonClick(int page) => scrollSnap.GoTo(page);

    private void MenuButtonClick(Button button)
    {
        Pop(button);
        RememberPage();
        SoundManager.instance.PlayButtonClickSound();
        GoTo(Scenes.Upgrades);
    }

    private void LevelButtonClick(SceneObject item)
    {
        RememberPage();
        beacon?.Destroy();
        // Tweens left running would work against the growth and tilt that start below.
        item.KillTweens();

        // Lifted, or it would grow behind the tiles that come after it.
        item.Add(Canvas.Nested(SortingLayers.OverUI));
        item.TweenScale(ChosenScale, PressSeconds);
        item.TweenRotation(Rng.Cosmetic.Range(-ChosenTilt, ChosenTilt), PressSeconds);
        SoundManager.instance.PlayLevelSelectSound();
        StartLevel(GameplayModes.RegularLevel, item.Get<LevelNumComponent>().LevelNumber);
    }

    private void ArenaButtonClick(Button button)
    {
        // The arena is given the number of the next campaign level.
        if (Progress.IsArenaUnlocked)
            StartMode(button, GameplayModes.ArenaLevel, Progress.LevelsCompleted + 1);
        else
            Refuse(Prefabs.ArenaModeLockedMessage);
    }

    private void SurvivalButtonClick(Button button)
    {
        if (Progress.IsSurvivalUnlocked)
            StartMode(button, GameplayModes.SurvivalLevel, Instance.ActualSelectedLevel);
        else
            Refuse(Prefabs.SurvivalModeLockedMessage);
    }

    private void StartMode(Button button, GameplayModes mode, int level)
    {
        KickAllLevelItems();
        Pop(button);
        RememberPage();
        SoundManager.instance.PlayLevelSelectSound();
        StartLevel(mode, level);
    }

    /// <summary>
    /// Spreads the shown page's tiles outward by scaling their anchored positions: one at (100,
    /// -40) moves to (125, -50).
    /// </summary>
    private void KickAllLevelItems()
    {
        // The coming-soon page has no tiles.
        foreach (var item in allLevelItems.ElementAtOrDefault(scrollSnap.Page) ?? [])
            item.TweenAnchored(item.AnchoredPosition * KickSpread, PressSeconds);
    }

    /// <summary>
    /// Adds 1 because the pager counts from 0. It must run before the scene is left, while the
    /// pager still shows the player's page.
    /// </summary>
    private void RememberPage() => lastSelectedScreen = scrollSnap.Page + 1;
}
