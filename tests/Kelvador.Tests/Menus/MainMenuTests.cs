/*
 * Walks through the title screen: starting the game, quitting, the save on each return, the
 * credits and their pages, and the cloud button. OpenTitle starts a Driver and waits for the
 * scene, and each test then clicks or taps keys and reads the result. Visits are repeated with
 * Scene.Load inside the same run, so static state such as the pending message carries over from
 * one visit to the next.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Menus;
using Kelvador.Game.Platform;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// MenuBattleTests opens the title through this too. The caller owns the Driver and disposes of
    /// it.
    /// </summary>
    internal static Driver OpenTitle(Action<GlobalGameStats>? progress = null)
    {
        var game = Driver.Start(Scenes.MainMenu, new() { Progress = progress });
        game.RunUntilScene(Scenes.MainMenu);
        return game;
    }

    [Fact]
    public void A_double_click_on_Play_takes_a_new_player_to_the_tutorial_once()
    {
        // Static controls are switched on beforehand so that the last assertion can show that Play
        // turns them off for a new player.
        using var game = OpenTitle(record => record.UseStaticControls = true);
        var loaded = new List<string>();
        Scene.Changed += loaded.Add;

        game.DoubleClick("PlayButton");
        // Shorter than the 1.5 s that the loading scene waits before the tutorial, so the gameplay
        // scene cannot yet have joined the list.
        game.Run(1.2);

        Assert.Equal([Scenes.Loading], loaded);
        Assert.Equal((GameplayModes.TutorialLevel, 1), (Instance.gameplayMode, Instance.ActualSelectedLevel));
        Assert.False(game.Progress.UseStaticControls);
    }

    [Fact]
    public void Escape_asks_one_question_and_only_yes_quits()
    {
        using var game = OpenTitle();
        game.Tap(Key.Escape);
        // The second Escape must not stack another question: a single No has to leave no
        // confirmation window active.
        game.Tap(Key.Escape);
        game.Run(1);
        game.Click("NoButton");
        game.Run(1);
        Assert.False(game.Runtime.QuitRequested);
        Assert.False(ConfirmationWindow.Active);

        game.Tap(Key.Escape);
        game.Run(1);
        Assert.Equal("Quit the game?", game.TextOf("HeaderText"));
        game.Click("YesButton");
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void Every_visit_but_the_first_saves_and_an_abandoned_level_is_reported_once()
    {
        using var game = OpenTitle();
        Assert.Equal(0, game.Progress.SaveFileCounter);

        // The flag is static and outlives the scene. The next visit must show the message and
        // clear the flag, which the visit after that proves by showing none.
        MainMenuController.FailedLevelMessagePending = true;
        Scene.Load(Scenes.MainMenu);
        game.Run(1);
        Assert.Equal(1, game.Progress.SaveFileCounter);
        Assert.Contains("unknown level items", game.TextOf("MessageText"));

        Scene.Load(Scenes.MainMenu);
        game.Run(1.2);
        Assert.False(game.IsShowing("MessageText"));
        Assert.Equal(new Vector2(-1, 1), Scene.Find("RightTank").LocalScale);
    }

    [Fact]
    public void The_credits_open_the_shipped_pages_and_every_popup_leads_back()
    {
        using var game = OpenTitle();
        game.Click("InfoButton");
        game.Run(0.3);
        Assert.Matches(@"^v\. \d+\.\d+\.\d+$", game.TextOf("AppVerTxt"));
        game.Click("FeedbackButton");
        game.Click("PrivacyPolicyButton");
        // Only the file names are compared, since the folder depends on where the tests run. The
        // next line checks that the files are really there.
        Assert.Equal(["index.html", "privacypolicies.txt"], game.OpenedAddresses.Select(page => Path.GetFileName(page.LocalPath)));
        Assert.All(game.OpenedAddresses, page => Assert.True(File.Exists(page.LocalPath)));
        game.Run(1);
        // A page that did open must not bring up the message that gives its address.
        Assert.False(game.IsShowing("SimpleUIMessage"));

        game.Click("FontLicenseButton");
        game.ClickWhenReady("NextButton");
        // Play lies under the open popups and must not be reachable until both the licence and the
        // credits are closed.
        Assert.False(game.CanClick("PlayButton"));
        game.ClickWhenReady("FontLicense2/OKButton");
        game.Click("CreditsMenu/OKButton");
        Assert.True(game.CanClick("PlayButton"));
    }

    [Fact]
    public void A_page_that_no_browser_takes_is_given_by_its_address_instead()
    {
        using var game = OpenTitle();
        // The Driver still records the address that was asked for, so the test can compare it with
        // the one in the message.
        game.HasBrowser = false;
        game.Click("InfoButton");
        game.ClickWhenReady("PrivacyPolicyButton");
        game.Run(1);

        var page = Assert.Single(game.OpenedAddresses);
        Assert.Equal(CreditsController.NoBrowserMessage(page), game.TextOf("MessageText"));
        Assert.True(game.CanClick("SimpleUIMessage/OKButton"));

        // An installed game may lie deeper than this one. Its address reads whole once the line breaks are taken out.
        var label = Scene.Find<Label>("MessageText");
        foreach (var address in (string[])[page.AbsoluteUri, "file:///C:/Users/Alexandra/AppData/Local/Programs/Kelvador/assets/pages/privacypolicies.txt"])
        {
            // The label keeps its size while the text changes, so the longer address tests the
            // room that is left.
            label.Text = CreditsController.NoBrowserMessage(new Uri(address));
            Assert.False(label.Overflows || label.IsTooSmall, label.Text);
            // Splitting into at most two parts cuts at the first line break only. The heading is
            // the first part, and the second is the address, whose own breaks are then removed
            // before comparing.
            Assert.Equal(["No browser opened the page. Its address is:", address], label.Text.Split('\n', 2).Select(line => line.Replace("\n", "")));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cloud_button_opens_its_menu_or_asks_the_player_to_log_in(bool active)
    {
        using var game = OpenTitle();
        // Replaced after the title is up but before the click, so the button must look at the
        // current platform when it is pressed.
        GamePlatform.Current = new GamePlatform(GameSettings.Default) { GameServices = new EmptyCloud(active) };
        game.Click("ICloudButton");
        game.Run(0.5);

        Assert.Equal(active, Scene.Find("Canvas").Children.Any(child => child.Template == Prefabs.ICloudMenu));
        Assert.Equal(!active, SimpleUIMessageController.Active);
    }

    /// <summary>
    /// A cloud that holds no save and drops what is written to it. Only whether it is active
    /// differs between the two cases.
    /// </summary>
    private sealed record EmptyCloud(bool IsActive) : IGameServices
    {
        public Task<byte[]?> ReadSavedGame() => Task.FromResult<byte[]?>(null);

        public Task WriteSavedGame(byte[] content) => Task.CompletedTask;
    }
}
