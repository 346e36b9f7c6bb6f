/*
 * Opens the level selection scene in a playtest Driver, clicks its buttons, and checks which page
 * comes up, which levels and modes start, and what a later visit remembers. Most tests begin with
 * Open, which seeds the player's progress and returns once the scene is up. The outcome is read
 * from static state: the scene's name, the mode and level in GlobalCommons.Instance, and the menu
 * controller's last selected screen.
 */
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Menus;

public class LevelSelectionTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 1)]
    [InlineData(29, 1)]
    [InlineData(75, 4)]
    public void It_opens_on_the_page_of_the_next_level(int won, int page)
    {
        // The rows agree with fifteen levels to a page, counted from zero: 15 wins make level 16
        // the next, on page 1, and 29 wins make it level 30, still on page 1.
        using var game = Open(Players.After(won));
        Assert.Equal(page, Scene.Find<Pager>().Page);
        // After 75 wins there is no level 76 to look for, so the last level stands in as the next.
        Assert.True(game.CanClick($"Level{Math.Min(won + 1, 75)}"));
    }

    [Fact]
    public void The_notification_finds_its_button_beside_canvases_that_outlive_scenes()
    {
        using var game = Driver.Start(Scenes.LevelSelection, new() { Prepare = _ => PublisherObjects.Place() });
        game.RunUntilScene(Scenes.LevelSelection);
        Prefabs.NewUserLevelMenuNotification.Instantiate(Scene.Find("Canvas"));
        game.Step(2);

        Assert.True(game.CanClick("CustomLevelButton"));
    }

    [Fact]
    public void A_locked_level_refuses_and_a_double_click_on_the_next_starts_it_once()
    {
        using var game = Open(Players.After(2));
        var loaded = new List<string>();
        Scene.Changed += loaded.Add;
        // The place is kept to show that half a second after the refusal the button stands exactly
        // where it stood before.
        var place = game.Showing("Level4").LocalPosition;

        game.DoubleClick("Level4");
        game.Run(0.5);
        Assert.Empty(loaded);
        Assert.Equal(place, game.Showing("Level4").LocalPosition);

        game.DoubleClick("Level3");
        // Long enough for the menu to leave, yet shorter than the loading scene's wait for a
        // regular level, so a single entry in the list means a single start.
        game.Run(1.5);
        Assert.Equal([Scenes.Loading], loaded);
        Assert.Equal((GameplayModes.RegularLevel, 3), (Instance.gameplayMode, Instance.ActualSelectedLevel));
    }

    [Fact]
    public void The_page_that_was_left_is_remembered()
    {
        // Fifty wins alone would open the page of level 51. Level17 can be clicked on the return
        // only if the page chosen by hand takes precedence.
        using var game = Open(Players.After(50));
        game.Click("PageBtn1");
        game.Run(1);
        game.Click("Level17");
        game.RunUntilScene(Scenes.Loading);

        Scene.Load(Scenes.LevelSelection);
        game.RunUntilScene(Scenes.LevelSelection);
        Assert.True(game.CanClick("Level17"));
    }

    [Theory]
    [InlineData("Survival", 5, GameplayModes.SurvivalLevel, -1)]
    [InlineData("Arena", 10, GameplayModes.ArenaLevel, 11)]
    public void A_mode_opens_after_so_many_wins_and_says_so_once(string name, int wins, GameplayModes mode, int level)
    {
        // One win short of the threshold, so the button must answer with the locked message and
        // stay in this scene.
        using var game = Open(Players.After(wins - 1));
        game.Click($"{name}Button");
        game.ClickWhenReady($"{name}ModeLockedMessage/OKButton");
        game.Run(0.5);
        Assert.Equal(Scenes.LevelSelection, Scene.Name);

        game.Progress.LevelsCompleted = wins;
        Scene.Load(Scenes.LevelSelection);
        game.ClickWhenReady($"{name}ModeUnlockedMessage/OKButton");

        // A third visit at the same count of wins. No message is dismissed this time, so the
        // button has to be within reach at once.
        Scene.Load(Scenes.LevelSelection);
        game.Run(0.5);
        game.Click($"{name}Button");
        game.RunUntilScene(Scenes.Loading);
        Assert.Equal((mode, level), (Instance.gameplayMode, Instance.ActualSelectedLevel));
    }

    [Theory]
    [InlineData("ArenaButton")]
    [InlineData("SurvivalButton")]
    public void A_mode_starts_from_the_coming_soon_page_too(string button)
    {
        using var game = Open(Players.After(12));
        game.Click("PageBtn5");
        game.Click(button);
        game.RunUntilScene(Scenes.Loading);
        // The remembered screen counts from one while the page buttons count from zero: PageBtn5
        // is stored as 6, and the first page as 1.
        Assert.Equal(6, LevelSelectionMenuController.lastSelectedScreen);
    }

    [Theory]
    [InlineData("MenuButton", Scenes.Upgrades)]
    [InlineData("EditorButton", Scenes.Editor)]
    [InlineData("CustomLevelButton", Scenes.UserLevels)]
    public void Each_way_out_leads_to_its_scene(string button, string scene)
    {
        using var game = Open(Players.After(12));
        game.Click(button);
        game.RunUntilScene(scene);
        Assert.Equal(1, LevelSelectionMenuController.lastSelectedScreen);
    }

    private static Driver Open(Action<GlobalGameStats> progress)
    {
        var game = Driver.Start(Scenes.LevelSelection, new() { Progress = progress });
        game.RunUntilScene(Scenes.LevelSelection);
        return game;
    }
}
