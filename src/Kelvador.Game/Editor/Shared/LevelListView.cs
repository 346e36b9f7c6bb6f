/*
 * Stacks level rows downwards in the content box of a scroll view, with a loading sign after the
 * last. Add places a row but leaves the content's size alone, so the caller must call Fit after a
 * batch. HideRowsOutOfView has to be called again as the list scrolls or grows, for it alone
 * switches rows on and off.
 */
using Kelvador.Game.Core;
using Kelvador.Sharing;

namespace Kelvador.Game.Editor;

/// <summary>The browser's scrolling list: it places the rows and keeps only those in view active.</summary>
internal sealed class LevelListView
{
    private const float RowPitch = 50, FirstRowMiddle = 22.3f, RowGap = 6, LoadingSignRise = 1;
    private const float NominalViewHeight = 250, NearEndDistance = 45;
    private const float FadeSeconds = 0.33f;

    private readonly List<LevelsListItemController> LevelsListItems = [];
    private readonly ScrollView LevelsListScrollRect = Scene.Find<ScrollView>("LevelsListScrollView");
    private readonly Box ScrollContentHolderRT = Scene.Find<Box>("LevelsListScrollViewContent");
    private readonly Group LevelsListScrollViewCanvasGroup;
    private readonly Box LevelsListLoadingSignRT;
    private float? LevelsListItemHeight;

    public LevelListView()
    {
        LevelsListScrollViewCanvasGroup = ScrollContentHolderRT.Owner.Get<Group>();
        LevelsListScrollViewCanvasGroup.Alpha = 0;
        // A child of the content but not one of LevelsListItems, so it survives Clear.
        LevelsListLoadingSignRT = Prefabs.LevelsListLoadingSign.Instantiate(ScrollContentHolderRT.Owner).Box!;
    }

    public int Count => LevelsListItems.Count;

    /// <summary>
    /// Roughly the distance still to scroll, as the position falls to 0 at the end. With content
    /// 1000 high, it is true below 0.06, since 0.06 * 750 is 45. Content shorter than the view
    /// always counts as near its end.
    /// </summary>
    public bool IsNearEnd =>
        LevelsListScrollRect.NormalizedPosition.Y * (ScrollContentHolderRT.Height - NominalViewHeight) < NearEndDistance;

    /// <summary>
    /// Y falls as rows are added: -22.3 for the first, -122.3 for the third. It depends on Count,
    /// so read it before the new row joins the list.
    /// </summary>
    private float NextRowY => -Count * RowPitch - FirstRowMiddle;

    public void SetEnabled(bool on)
    {
        // Stops a fade still under way, which would otherwise pull the alpha the other way.
        LevelsListScrollViewCanvasGroup.KillTweens();
        LevelsListScrollViewCanvasGroup.TweenAlpha(on ? 1 : 0, FadeSeconds);
        LevelsListScrollViewCanvasGroup.Interactable = on;
    }

    public void Clear()
    {
        LevelsListItems.ForEach(row => row.Owner.Destroy());
        LevelsListItems.Clear();
        Fit(morePagesFollow: false);
    }

    public void Add(UserLevelsMenuController browser, UserLevelInfo level)
    {
        var row = Prefabs.LevelsListItem.Instantiate(ScrollContentHolderRT.Owner).Get<LevelsListItemController>();
        row.Init(browser, NextRowY);
        row.FeedLevelInfo(level);
        LevelsListItemHeight ??= row.Owner.Box!.Height;
        LevelsListItems.Add(row);
    }

    /// <summary>Sizes the content to the rows, with the loading row after them while pages remain.</summary>
    public void Fit(bool morePagesFollow)
    {
        LevelsListLoadingSignRT.Owner.Active = morePagesFollow;
        LevelsListLoadingSignRT.Y = NextRowY + LoadingSignRise;
        // The last row has no gap below it: three rows and the sign give 4 * 50 - 6 = 194. An
        // empty list would give -6, hence the floor of 0.
        ScrollContentHolderRT.Height = MathF.Max(0, (Count + (morePagesFollow ? 1 : 0)) * RowPitch - RowGap);
    }

    public void ScrollToTop() => LevelsListScrollRect.ScrollToTop();

    public void HideRowsOutOfView()
    {
        if (LevelsListItemHeight is not { } rowHeight)
            return;

        var (scrolled, viewHeight) = (ScrollContentHolderRT.Y, LevelsListScrollRect.Viewport.Height);
        foreach (var row in LevelsListItems)
        {
            var y = row.ItemCoords.Y + scrolled;
            // Leaves a margin of one row height at both ends. With rows 44 high, the first, at
            // -22.3, is still active when scrolled by 60 (37.7) and hidden at 70 (47.7).
            var inView = y <= rowHeight && y >= -viewHeight - rowHeight;
            if (row.Owner.Active != inView)
                row.Owner.Active = inView;
        }
    }
}
