/*
 * Builds the screen that lists the achievements and shows the tapped one enlarged. Register hands
 * over builders for the scene, a tile and a level mark. Build lays out the grid and the details
 * panel and passes their parts to a StatsAchievementsMenuController, whose Selected event then
 * drives the gold ring and the large medal.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using static Kelvador.Game.Core.AchievementsTracker;

namespace Kelvador.Content.Menus;

/// <summary>The medal cabinet, with a showcase beside it for the medal that was tapped.</summary>
internal static class AchievementsScene
{
    private const int Levels = 5;

    /// <summary>
    /// Four tiles and three gaps of 8 take 4 × 142 + 24 = 592 of the cabinet's 640 units, so a
    /// wider tile soon costs a column.
    /// </summary>
    private static readonly Vector2 ItemSize = new(142, 99);

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Achievements, Build);
        content.AddTemplate(Prefabs.achievementItem, Item);
        content.AddTemplate(Prefabs.ahcievementLevelIndicator, () => Surfaces.NewImage("LevelMark", "menus/shop/star-dark", 21, 21));
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        canvas.AddBackdrop();
        var back = canvas.AddBackButton();
        canvas.AddScreenTitle("AchievementsHeaderText", "Heading");

        var grid = canvas.AddPanel("Cabinet", 640, 448).Docked(Anchor.BottomLeft, Theme.Margin, Theme.Margin).AddBox("Grid").Filling()
            .With(new GridLayout { CellSize = ItemSize, Spacing = new Vector2(8, 4), Columns = 4 });

        var details = canvas.AddPanel("Details", 276, 448).Docked(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        var showcase = details.AddShowcase("Showcase", 228, 220).Docked(Anchor.Top, 0, -24);
        var medal = showcase.AddIcon("Medal", MedalOf(Achievement.LevelsCompleter).Name, 176)
            .With(new Bob { Travel = new Vector2(0, 4) });

        var screen = canvas.Add(new StatsAchievementsMenuController
        {
            _gridContainer = grid,
            _sprAchievementLevelIcon = Sprite.Named("menus/shop/star-lit"),
            _sprAchivementIcons = [.. Enum.GetValues<Achievement>().Select(MedalOf)],
            _btnBack = back.Get<Button>(),
            _txtTitle = details.AddHeading("TitleText", "", 26, 232).At(0, -52).Tinted(Theme.Gold).Get<Label>(),
            _txtDescription = details.AddText("DescriptionText", "", 20, 224, 116).At(0, -138).Aligned(Anchor.Top).Get<Label>(),
            UnearnedColor = new Rgba(0.46f, 0.48f, 0.58f),
        });

        // The handler captures this local, so each selection can destroy the ring of the one
        // before. It is null until the first.
        SceneObject? ring = null;
        screen.Selected += item =>
        {
            ring?.Destroy();
            ring = item.AddImage("Selection", Skin.Highlight).Filling(-2).Tinted(Theme.Gold);
            medal.Get<Image>().Sprite = item.Find<Image>("Icon").Sprite;
        };
    }

    /// <summary>
    /// The enum member's name is part of the path, as in menus/achievement-LevelsCompleter, so
    /// renaming a member also means renaming its picture.
    /// </summary>
    private static Sprite MedalOf(Achievement achievement) => Sprite.Named($"menus/achievement-{achievement}");

    private static SceneObject Item()
    {
        var item = Surfaces.NewBox("AchievementItem", ItemSize.X, ItemSize.Y)
            .With(new Image { Sprite = Sprite.Named("menus/shop/card") }, new Button());
        // The handler in Build finds this child by the name "Icon" and copies its sprite to the
        // showcase.
        item.AddIcon("Icon", Icons.Trophy, 68).At(0, 10);
        var marks = item.AddRow("LevelMarks", 0).At(0, -33);
        for (var level = 0; level < Levels; level++)
            Prefabs.ahcievementLevelIndicator.Instantiate(marks);
        return item;
    }
}
