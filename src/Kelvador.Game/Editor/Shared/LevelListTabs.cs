/*
 * Finds the tab buttons by name under a holder and uses each one's place in Names as its
 * LevelListType value, in both directions. Taps reach the callback only after SetEnabled(true);
 * the constructor connects nothing. Select does not report a tap, it just switches, moves and
 * fades the tabs.
 */
using static Kelvador.Game.Editor.UserLevelsMenuController;

namespace Kelvador.Game.Editor;

/// <summary>The browser's six tabs. The chosen one stands a little higher than the others.</summary>
internal sealed class LevelListTabs
{
    private const float SelectedRise = 7, UnselectedIconAlpha = 0.5f;

    // In the order of LevelListType.
    private static readonly string[] Names =
        ["LatestButton", "HardestButton", "MostPlayedButton", "MostLikedButton", "RandomButton", "MyLevelsButton"];

    private readonly Button[] TabButtons;
    private readonly float TabButtonUnselectedPosition;
    private readonly Action<Button> tapped;

    public LevelListTabs(SceneObject holder, Action<Button> tapped)
    {
        this.tapped = tapped;
        TabButtons = Array.ConvertAll(Names, name => holder.Find<Button>(name));
        // The resting height of all the tabs is taken from the first, so the tabs must be built
        // before any of them is raised.
        TabButtonUnselectedPosition = TabButtons[0].Box.Y;
    }

    private float TabButtonSelectedPosition => TabButtonUnselectedPosition + SelectedRise;

    public Button this[LevelListType list] => TabButtons[(int)list];

    /// <summary>
    /// An unknown name gives -1, which Max turns into 0, the first list.
    /// </summary>
    public static LevelListType ListOf(Button tab) => (LevelListType)Math.Max(0, Array.IndexOf(Names, tab.Owner.Name));

    public void SetEnabled(bool on)
    {
        foreach (var tab in TabButtons)
        {
            // Clearing first keeps a second SetEnabled(true) from reporting each tap twice.
            tab.RemoveListeners();
            tab.ShowsState = on;
            if (on)
                tab.Clicked += () => tapped(tab);
        }
    }

    public void Select(Button chosen, float seconds)
    {
        foreach (var tab in TabButtons)
        {
            var isChosen = tab.Owner.Get<Toggle>().IsOn = tab == chosen;
            tab.Box.TweenY(isChosen ? TabButtonSelectedPosition : TabButtonUnselectedPosition, seconds);
            tab.Owner.Find<Image>("ItemIcon").TweenAlpha(isChosen ? 1 : UnselectedIconAlpha, seconds);
        }
    }
}
