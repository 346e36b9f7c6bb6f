using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using static Kelvador.Game.Core.AchievementsTracker;

namespace Kelvador.Content.Menus;

/// <summary>The medal cabinet, with a showcase beside it for the medal that was tapped.</summary>
internal static class AchievementsScene
{
    private const int Levels = 5;

    private static readonly Vector2 ItemSize = new(128, 106);

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Achievements, Build);
        content.AddTemplate(Prefabs.achievementItem, Item);
        content.AddTemplate(Prefabs.ahcievementLevelIndicator, () => Surfaces.NewBox("LevelMark", 21, 21)
            .With(new Image { Sprite = Sprite.Named("menus/shop/star-dark"), TakesClicks = false }));
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(540);
        canvas.AddBackdrop();
        var back = canvas.AddIconButton("BackButton", Icons.Back, 52).Docked(Anchor.TopLeft, 16, -14);

        var cabinet = canvas.AddWindow("Cabinet", "", 580, 494, titleName: "Heading").Localized("AchievementsHeaderText").At(174, -12);
        var grid = cabinet.AddBox("Grid", 532, 436).At(0, -9)
            .With(new GridLayout { CellSize = ItemSize, Spacing = new Vector2(6, 3), Columns = 4 });

        var details = canvas.AddPanel("Details", 336, 442).At(-296, -38);
        var showcase = details.AddWell("Showcase", 288, 226).Docked(Anchor.Top, 0, -24).With(new Clip());
        showcase.AddRays("Rays", 380, Theme.Gold.Faded(0.4f));
        var medal = showcase.AddIcon("Medal", MedalOf(Achievement.LevelsCompleter).Name, 184)
            .With(new Bob { Travel = new Vector2(0, 4) });

        var screen = canvas.Add(new StatsAchievementsMenuController
        {
            _gridContainer = grid,
            _sprAchievementLevelIcon = Sprite.Named("menus/shop/star-lit"),
            _sprAchivementIcons = [.. Enum.GetValues<Achievement>().Select(MedalOf)],
            _btnBack = back.Get<Button>(),
            _txtTitle = details.AddHeading("TitleText", "", 28, 288).At(0, -60).Tinted(Theme.Gold).Get<Label>(),
            _txtDescription = details.AddText("DescriptionText", "", 21, 280, 110).At(0, -142).Aligned(Anchor.Top).Get<Label>(),
            UnearnedColor = new Rgba(0.46f, 0.48f, 0.58f),
        });

        SceneObject? ring = null;
        screen.Selected += item =>
        {
            ring?.Destroy();
            ring = item.AddImage("Selection", Skin.Highlight).Filling(-2).Tinted(Theme.Gold);
            medal.Get<Image>().Sprite = item.Find<Image>("Icon").Sprite;
        };
    }

    private static Sprite MedalOf(Achievement achievement) => Sprite.Named($"menus/achievement-{achievement}");

    private static SceneObject Item()
    {
        var item = Surfaces.NewBox("AchievementItem", ItemSize.X, ItemSize.Y)
            .With(new Image { Sprite = Sprite.Named("menus/shop/card") }, new Button());
        item.AddIcon("Icon", Icons.Trophy, 76).At(0, 11);
        var marks = item.AddRow("LevelMarks", 0).At(0, -36);
        for (var level = 0; level < Levels; level++)
            Prefabs.ahcievementLevelIndicator.Instantiate(marks);
        return item;
    }
}
