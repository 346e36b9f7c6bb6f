using Kelvador.Game.Core;
using Kelvador.Game.Text;
using static Kelvador.Game.Core.AchievementsTracker;

namespace Kelvador.Game.Menus;

/// <summary>Shows every achievement with its level, and describes the one that is tapped.</summary>
public sealed class StatsAchievementsMenuController : Component
{
    private const float PunchAmount = 0.1f;
    private const float PunchSeconds = 0.2f;

    /// <summary>The number in each achievement's text keys, in the order of <see cref="Achievement"/>.</summary>
    private static readonly int[] TextNumbers = [1, 15, 12, 16, 8, 5, 3, 4, 7, 2, 10, 9, 14, 13, 11, 6];

    /// <summary>Raised with the item that was tapped.</summary>
    public event Action<SceneObject>? Selected;

    public required SceneObject _gridContainer { get; init; }
    public required Sprite _sprAchievementLevelIcon { get; init; }
    public required Sprite[] _sprAchivementIcons { get; init; }
    public required Button _btnBack { get; init; }
    public required Label _txtTitle { get; init; }
    public required Label _txtDescription { get; init; }

    /// <summary>The tint of an achievement that has no level yet.</summary>
    public required Rgba UnearnedColor { get; init; }

    protected override void OnStart()
    {
        _btnBack.Clicked += ContinueButtonClick;
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.MenusMusic);
        foreach (var achievement in Enum.GetValues<Achievement>())
            AddItem(achievement);
        Describe("AchievementsHeader", "TapAchievementForDetails");
        GlobalCommons.Instance.SaveGame();
    }

    private void AddItem(Achievement achievement)
    {
        var level = GlobalCommons.Progress.AchievementsTracker.GetAchievementLevel(achievement);
        var item = Prefabs.achievementItem.Instantiate(_gridContainer);
        item.Name = achievement.ToString();
        var icon = item.Find<Image>("Icon");
        (icon.Sprite, icon.Color) = (_sprAchivementIcons[(int)achievement], level > 0 ? Rgba.White : UnearnedColor);
        foreach (var mark in item.Find("LevelMarks").Children.Take(level))
            mark.Get<Image>().Sprite = _sprAchievementLevelIcon;
        item.Get<Button>().Clicked += () => AchievementButtonClick(item, achievement);
    }

    private void AchievementButtonClick(SceneObject item, Achievement achievement)
    {
        SoundManager.instance.PlayButtonClickSound();

        // A punch that began in the middle of another would come to rest at the wrong size.
        item.KillTweens(complete: true);
        item.PunchScale(PunchAmount, PunchSeconds);
        var number = TextNumbers[(int)achievement];
        Describe($"AchievementHeader{number}", $"AchievementDescr{number}");
        Selected?.Invoke(item);
    }

    private void Describe(string titleKey, string descriptionKey)
    {
        _txtTitle.Text = Phrase.Of(titleKey);
        _txtDescription.Text = Phrase.Of(descriptionKey);
    }

    private void ContinueButtonClick()
    {
        MenuFlow.Pop(_btnBack);
        SoundManager.instance.PlayButtonClickSound();
        MenuFlow.GoTo(Scenes.Upgrades);
    }
}
