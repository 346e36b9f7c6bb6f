/*
 * Shows one shared level's name, author and id, and passes a click on to the browser with that
 * level's info. LevelListView calls Init first, because FeedLevelInfo uses the label and button
 * found there.
 */
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Game.Editor;

/// <summary>One row of the browser's list.</summary>
public sealed class LevelsListItemController : Component
{
    private Label LevelItemText = null!;
    private Button ButtonComponent = null!;
    private UserLevelsMenuController UserLevelsMenuController = null!;

    public UserLevelInfo UserLevelInfo { get; private set; } = null!;

    /// <summary>Its place in the list's content.</summary>
    public Vector2 ItemCoords { get; private set; }

    public void Init(UserLevelsMenuController owner, float yPos)
    {
        Owner.Box!.Y = yPos;
        // Read after Y is set, so that it holds the row's final place, which LevelListView
        // compares with the scroll.
        ItemCoords = Owner.Box.AnchoredPosition;
        UserLevelsMenuController = owner;
        LevelItemText = Owner.Find<Label>(nameof(LevelItemText));
        ButtonComponent = Owner.Get<Button>();
    }

    public void FeedLevelInfo(UserLevelInfo info)
    {
        UserLevelInfo = info;
        LevelItemText.Text = $"\"{info.level_name}\" - {info.nickname}";
        Owner.Find<Label>("LevelIdText").Text = Invariant($"#{info.id}");
        // Lets a row be fed again without handling each click twice.
        ButtonComponent.RemoveListeners();
        ButtonComponent.Clicked += ProcessClick;
    }

    public void ProcessClick() => UserLevelsMenuController.ProcessLevelItemClick(UserLevelInfo);
}
