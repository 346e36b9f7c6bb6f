using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Game.Editor;

/// <summary>The browser of shared levels: six lists, fetched a page at a time as the player scrolls.</summary>
public sealed class UserLevelsMenuController : Component
{
    public const int PAGE_SIZE = 10;
    public const int PAGES_MAX = 5;

    private const int OwnPagesMax = 100;
    private const float FirstPageDelay = 1, FurtherPageDelay = 1.25f, DelaySpread = 0.25f;
    private const float TabSeconds = 0.2f;
    private const float WeeklyAngle = 270, MonthlyAngle = 90, OtherPeriodAlpha = 0.6f;

    private static readonly LevelListType[] LevelListTypesWithPeriod =
        [LevelListType.Hardest, LevelListType.MostLiked, LevelListType.MostPlayed];

    private static readonly PerRun<(LevelListType List, LevelListPeriodType Period)> LastShown = new();

    private Button MenuButton = null!;
    private Group PeriodSelectorCG = null!;
    private TextField LevelIdInputField = null!;
    private SceneObject ErrorText = null!, NoOwnLevelsText = null!, emptyListText = null!;
    private LoadingSpinnerController LoadingSpinner = null!;
    private LevelListTabs tabs = null!;
    private LevelListView list = null!;
    private bool InitialFetch = true;
    private int shuffleSeed;

    public enum LevelListType
    {
        Latest = 0,
        Hardest = 1,
        MostPlayed = 2,
        MostLiked = 3,
        Random = 4,
        My = 5,
    }

    public enum LevelListPeriodType
    {
        Weekly = 0,
        Monthly = 1,
    }

    public enum LoadLevelsListCallbackType
    {
        Initial = 0,
        Additional = 1,
    }

    public static LevelListType LastListType => LastShown.Value.List;

    public static LevelListPeriodType LastLevelListPeriodType => LastShown.Value.Period;

    public LevelListType CurrentLevelListType { get; private set; }

    public LevelListPeriodType CurrentLevelListPeriodType { get; private set; }

    public bool LoadingInProgress { get; private set; }

    /// <summary>The last page asked for, from 0.</summary>
    public int PageIndex { get; private set; }

    public bool TheEnd { get; private set; }

    private static List<ListLevelsRequest> Cache => GlobalCommons.Instance.CachedWebRequests.CachedListLevelsRequests;

    private int MaxPages => CurrentLevelListType == LevelListType.My ? OwnPagesMax : PAGES_MAX;

    private bool MorePagesFollow => !TheEnd && PageIndex < MaxPages;

    public void ProcessLevelItemClick(UserLevelInfo info)
    {
        RememberList();
        SoundManager.instance.PlayButtonClickSound();
        LoadLevelMenu.ShowMenu(info.id, allowEditing: CurrentLevelListType == LevelListType.My);
    }

    /// <summary>Starts fetching a list's first page or, when no tab asks, the shown list's next one. False if nothing started.</summary>
    public bool LoadLevelsList(LevelListType listType, bool fromTabClick, bool forceReload)
    {
        if (!Enum.IsDefined(listType))
            throw new ArgumentException("unknown level list type...");

        var isShownAlready = fromTabClick && listType != LevelListType.Random && listType == CurrentLevelListType;
        if (LoadingInProgress || isShownAlready && !forceReload && !InitialFetch)
            return false;

        (InitialFetch, LoadingInProgress) = (false, true);
        if (fromTabClick)
            BeginList(listType);
        else
            PageIndex++;

        var handling = fromTabClick ? LoadLevelsListCallbackType.Initial : LoadLevelsListCallbackType.Additional;
        FireLevelListRequest(new(listType, CurrentLevelListPeriodType, PAGE_SIZE, PageIndex, handling) { Seed = shuffleSeed });
        return true;
    }

    protected override void OnStart()
    {
        (CurrentLevelListType, CurrentLevelListPeriodType) = LastShown.Value;

        MenuButton = MenuFlow.Wire(Owner, nameof(MenuButton), MenuButtonClick);
        MenuFlow.WireWithClick(Owner, "PlayByIdButton", PlayByIdButtonClick);
        MenuFlow.Wire(Owner, "SelectorButton", TogglePeriod);
        LevelIdInputField = Owner.Find<TextField>(nameof(LevelIdInputField));
        (ErrorText, NoOwnLevelsText) = (Owner.Find(nameof(ErrorText)), Owner.Find(nameof(NoOwnLevelsText)));
        emptyListText = Owner.Find("EmptyListText");
        PeriodSelectorCG = Owner.Find<Group>("PeriodSelector");
        UpdatePeriodSelectorPosition();

        tabs = new LevelListTabs(Owner.Find("TabButtons"), tab => ProcessTabButtonClick(tab, playSound: true));
        list = new LevelListView();
        LoadingSpinner = LoadingSpinnerController.InstantiateNewSpinner(Owner.Find("LevelsListScrollView"));
        ProcessTabButtonClick(tabs[CurrentLevelListType], playSound: false);
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.MenusMusic);
    }

    protected override void OnFrame()
    {
        if (!LoadingInProgress && MorePagesFollow && list.IsNearEnd && LoadLevelsList(CurrentLevelListType, false, false))
            Log.Info("Loading additional items...");
    }

    protected override void OnLateFrame() => list.HideRowsOutOfView();

    private static Wait ReplyDelay(float shortest) => Wait.RealSeconds(Rng.Range(shortest, shortest + DelaySpread));

    private void ProcessTabButtonClick(Button button, bool playSound)
    {
        if (playSound)
            SoundManager.instance.PlayButtonClickSound();
        TestAndReload(LevelListTabs.ListOf(button), button, playSound ? TabSeconds : 0, forceReload: false);
    }

    private void TogglePeriod()
    {
        if (LoadingInProgress)
            return;

        SoundManager.instance.PlayButtonClickSound();
        CurrentLevelListPeriodType =
            CurrentLevelListPeriodType == LevelListPeriodType.Weekly ? LevelListPeriodType.Monthly : LevelListPeriodType.Weekly;
        UpdatePeriodSelectorPosition();
        TestAndReload(CurrentLevelListType, null, 0, forceReload: true);
    }

    private void UpdatePeriodSelectorPosition()
    {
        var (selector, weekly) = (PeriodSelectorCG.Owner, CurrentLevelListPeriodType == LevelListPeriodType.Weekly);
        selector.Find("SelectionIndicator").LocalRotation = weekly ? WeeklyAngle : MonthlyAngle;
        selector.Find<Label>("WeeklyText").Alpha = weekly ? 1 : OtherPeriodAlpha;
        selector.Find<Label>("MonthlyText").Alpha = weekly ? OtherPeriodAlpha : 1;
    }

    private void TestAndReload(LevelListType listType, Button? button, float TabButtonsTweenTime, bool forceReload)
    {
        if (!LoadLevelsList(listType, fromTabClick: true, forceReload))
            return;

        PeriodSelectorCG.Alpha = LevelListTypesWithPeriod.Contains(listType) ? 1 : 0;
        NoOwnLevelsText.Active = ErrorText.Active = emptyListText.Active = false;
        if (button is not null)
            tabs.Select(button, TabButtonsTweenTime);
    }

    private void BeginList(LevelListType listType)
    {
        (CurrentLevelListType, PageIndex, TheEnd) = (listType, 0, false);
        shuffleSeed = Rng.Range(0, int.MaxValue);
        list.Clear();
        SetLevelListAndTabButtonsEnabled(false);
        LoadingSpinner.Show(Phrase.Of($"LoadingUserLevels_{listType}"));
    }

    private void SetLevelListAndTabButtonsEnabled(bool on)
    {
        list.SetEnabled(on);
        tabs.SetEnabled(on);
    }

    private void FireLevelListRequest(ListLevelsRequest record)
    {
        if (Cache.Find(record.Matches) is { Request: { } known } cached)
        {
            Log.Info("Cached result found, reusing...");
            if (cached.PageIndex == 0)
                shuffleSeed = cached.Seed;
            ProcessLevelsListResultCallbalck(known);
            return;
        }

        Log.Info("No cached result found, calling API...");
        var request = GamePlatform.Current.Levels.ListLevelsAsync(record.ToQuery(GlobalCommons.Progress.PlayerID));
        Cache.Add(record.AssociateWWW(request));
        new RequestWatcher(request, ProcessActualWebRequestResult).WatchFor(this);
    }

    // A page from the cache was told of when it first arrived, so only a fresh one is logged.
    private void ProcessActualWebRequestResult(Task<ExchangeReply> request)
    {
        var record = Cache.Find(entry => entry.Request == request);
        record?.ResultTimestamp = Clock.Calendar;
        if (!TryReadRows(request.Result, out _, out var problem))
        {
            var page = record is null ? "A page" : Invariant($"Page {record.PageIndex} of the {record.LevelListType} list");
            Log.Warning($"{page} of shared levels could not be fetched: {problem}");
        }

        ProcessLevelsListResultCallbalck(request);
    }

    private void ProcessLevelsListResultCallbalck(Task<ExchangeReply> request)
    {
        if (Cache.Find(entry => entry.Request == request) is { } record)
            Run(Show(request, isFirstPage: record.LoadLevelsListCallbackType == LoadLevelsListCallbackType.Initial));
    }

    private IEnumerable<Wait> Show(Task<ExchangeReply> request, bool isFirstPage)
    {
        yield return ReplyDelay(isFirstPage ? FirstPageDelay : FurtherPageDelay);

        // A cached request may still be running for an earlier visit.
        while (!request.IsCompleted)
            yield return Wait.NextFrame;

        LoadingInProgress = false;
        var rows = TryReadRows(request.Result, out var page, out _) ? page : null;
        if (isFirstPage)
            ShowFirstPage(rows);
        else if (rows is not null)
            ProcessLoadedLevelsData(rows);
        else
            PageIndex--;
    }

    /// <summary>
    /// The rows of a reply: none for an empty body, which ends a list. A reply that failed, or that cannot be read as rows, counts as
    /// a failed request.
    /// </summary>
    private static bool TryReadRows(
        ExchangeReply reply, [NotNullWhen(true)] out UserLevelInfo[]? rows, [NotNullWhen(false)] out string? problem)
    {
        (rows, problem) = reply switch
        {
            { Error: { } error } => (null, error),
            { Body.Length: 0 } => ([], null),
            _ when UserLevelInfoCollection.TryRead(reply.Body, out var page) => (page.results, null),
            _ => ((UserLevelInfo[]?)null, (string?)"the reply is not a list of levels"),
        };
        return rows is not null;
    }

    private void ShowFirstPage(UserLevelInfo[]? rows)
    {
        LoadingSpinner.Hide();
        if (rows is null)
        {
            // An empty list is always scrolled to its end, so it would ask for its next page for ever.
            TheEnd = true;
            ErrorText.Active = true;
            return;
        }

        SetLevelListAndTabButtonsEnabled(true);
        ProcessLoadedLevelsData(rows);
        list.ScrollToTop();
    }

    private void ProcessLoadedLevelsData(UserLevelInfo[] rows)
    {
        // A server that sends more than it was asked for must not hold a frame up with thousands of rows.
        foreach (var level in rows.Take(PAGE_SIZE))
            list.Add(this, level);
        NoOwnLevelsText.Active = list.Count == 0 && CurrentLevelListType == LevelListType.My;

        TheEnd = rows.Length < PAGE_SIZE;
        emptyListText.Active = list.Count == 0 && !NoOwnLevelsText.Active;
        list.Fit(MorePagesFollow);
    }

    private void PlayByIdButtonClick()
    {
        if (int.TryParse(LevelIdInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var levelId))
            LoadLevelMenu.ShowMenu(levelId, allowEditing: false);
        else
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(Phrase.Of("NonIntLevelIdTextError"));
    }

    private void MenuButtonClick()
    {
        RememberList();
        MenuFlow.Pop(MenuButton);
        SoundManager.instance.PlayButtonClickSound();
        MenuFlow.GoTo(Scenes.LevelSelection);
    }

    private void RememberList() => LastShown.Value = (CurrentLevelListType, CurrentLevelListPeriodType);
}
