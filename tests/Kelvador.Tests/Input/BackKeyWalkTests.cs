/*
 * Compares what a key does with what the matching click does, over a table of places in the game.
 * For each place the test opens the game twice from scratch, acts once with the button and once
 * with the key, and compares two State snapshots: scene, open popups, pause, quit request and
 * sounds. The builders towards the end bring a new game to a given place, and the table calls them
 * through delegates, so no run inherits anything from another. A last test replays the screenshot
 * scripts with a recorder and fails if they reach a place that the table lacks.
 */
using System.Text;
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Game.World;
using Kelvador.Playtest;
using Kelvador.Sharing;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Input;

/// <summary>
/// Walks the scenes and popups that the screenshot scripts reach, and presses Escape at each: it must do just what the popup's
/// own way out does, or with nothing open what the scene gives the key, and it never opens a second dialog over a first.
/// Enter must do just what the dialog's confirming button does, and nothing where there is none.
/// </summary>
public sealed class BackKeyWalkTests
{
    private static readonly Action<GlobalGameStats> Veteran = Players.After(3);

    /// <summary>
    /// With 22 levels completed the level selection greets the player with the survival and arena
    /// unlock messages, one lying over the other.
    /// </summary>
    private static readonly Action<GlobalGameStats> Unlocked = record => record.LevelsCompleted = 22;

    /// <summary>
    /// The added delegate runs after the preset and overrides parts of it. The copy replaces the
    /// first three weapon levels and leaves the rest of the array as it was.
    /// </summary>
    private static readonly Action<GlobalGameStats> MidCampaign = Players.After(24, 9450) + (record =>
    {
        (record.TankSpeedLevel, record.TankArmorLevel, record.PrizeLevel) = (6, 3, 2);
        ((int[])[6, 4, 1]).CopyTo(record.WeaponsLevels, 0);
    });

    /// <summary>
    /// Each place, the popup on top there (null for none), how to reach it, and what a player would do instead of Escape: click the
    /// popup's way out, or with nothing open do what the key means in that scene. Null means that Escape must change nothing.
    /// <see cref="Stop.Enter"/> is what a player would click instead of Enter; by default Enter changes nothing.
    /// </summary>
    private static readonly Stop[] Stops =
    [
        new(Scenes.MainMenu, null, () => Title(), AskToQuit),
        new(Scenes.MainMenu, "ConfirmationWindow", () => Title(game => game.Tap(Key.Escape)), Press("NoButton")),
        new(Scenes.MainMenu, "SimpleUIMessage", () => Title(_ => Instance.MessagesController.ShowSimpleMessage("Saved.")), Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.MainMenu, "SettingsMenu", () => Title(Clicks("SettingsButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.MainMenu, "ControlsSettingsMenu", () => Title(Clicks("ControlsButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(
            Scenes.MainMenu, "StaticControlsCentersSettingsMenu", () => Title(Clicks("ControlsButton", "SetupStaticControlsCentersButton")),
            Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.MainMenu, "CreditsMenu", () => Title(Clicks("InfoButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.MainMenu, "FontLicense1", () => Title(Clicks("InfoButton", "FontLicenseButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.MainMenu, "FontLicense2", () => Title(Clicks("InfoButton", "FontLicenseButton", "NextButton")), Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.MainMenu, "FeedbackMenu", () => Title(_ => Prefabs.FeedbackMenu.Instantiate(Scene.Find("Canvas"))), Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.MainMenu, "ICloudMenu", () => Cloud(), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.MainMenu, "ICloudLoadConfirmation", () => Cloud("RestoreButton"), Press("NoButton")),

        // Escape is the stand-in ad's close button; it holds every other key, as a real ad would, until it is closed.
        new(Scenes.MainMenu, null, () => InterstitialAd(), Press("StandInCloseButton"), "a full-screen ad"),

        new(Scenes.LevelSelection, null, () => Open(Scenes.LevelSelection, Players.After(0)), Press("MenuButton")),
        new(Scenes.LevelSelection, "ArenaModeLockedMessage", () => Open(Scenes.LevelSelection, Players.After(0), "ArenaButton"), Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(
            Scenes.LevelSelection, "SurvivalModeLockedMessage", () => Open(Scenes.LevelSelection, Players.After(0), "SurvivalButton"),
            Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.LevelSelection, "SurvivalModeUnlockedMessage", () => Open(Scenes.LevelSelection, Unlocked), Press("OKButton")) { Enter = Press("OKButton") },
        new(
            Scenes.LevelSelection, "ArenaModeUnlockedMessage",
            () => Open(Scenes.LevelSelection, Unlocked, "SurvivalModeUnlockedMessage/OKButton"), Press("OKButton"))
        {
            Enter = Press("OKButton"),
        },
        new(
            Scenes.LevelSelection, "NewUserLevelMenuNotification",
            () => Open(Scenes.LevelSelection, Players.After(0), then: _ => Prefabs.NewUserLevelMenuNotification.Instantiate(Scene.Find("Canvas"))),
            Press("NewUserLevelMenuNotification")),
        new(Scenes.Loading, null, () => Open(Scenes.LevelSelection, Players.After(0), "Level1"), null),

        new(Scenes.Upgrades, null, () => Open(Scenes.Upgrades, MidCampaign), Press("BackButton")),
        new(Scenes.Upgrades, null, () => Open(Scenes.Upgrades, record => record.TutorialCompleted = true), null, "a hint"),
        new(Scenes.Upgrades, "PurchaseConfirmDialog", () => Open(Scenes.Upgrades, MidCampaign, "UpgradeLaserButton"), Press("CancelButton")),
        new(Scenes.Upgrades, "ConfirmationWindow", () => VideoOffer(), Press("NoButton")),
        new(Scenes.Achievements, null, () => Open(Scenes.Achievements, Veteran), Press("BackButton")),

        new(Scenes.Editor, null, () => Editor(Clicks("PackPanel/CloseButton")), Press("BackButton")),
        new(Scenes.Editor, "PackPanel/Popup", () => Editor(), Press("PackPanel/CloseButton")),
        new(Scenes.Editor, "ChangeNamePopup", () => Editor(Clicks("PackPanel/AddButton")), Press("CancelButton")) { Enter = Press("ChangeButton") },
        new(Scenes.Editor, "PackPanel/Popup", () => Editor(NewPack), Press("PackPanel/CloseButton"), "a pack picked")
        {
            Enter = Press("PackPanel/GoButton"),
        },
        new(Scenes.Editor, "LevelPanel/Popup", () => Editor(NewPack, Clicks("PackPanel/GoButton")), Press("LevelPanel/CloseButton")),
        new(
            Scenes.Editor, "LevelPanel/Popup", () => Editor(NewPack, Clicks("PackPanel/GoButton", "LevelPanel/Row0")),
            Press("LevelPanel/CloseButton"), "a level picked")
        {
            // A picked row gives Enter something to confirm; the stop before this one has the same
            // popup without a pick and expects Enter to do nothing.
            Enter = Press("LevelPanel/GoButton"),
        },
        new(
            Scenes.Editor, "DeleteMessenger", () => Editor(NewPack, Clicks("PackPanel/GoButton", "LevelPanel/Row0", "LevelPanel/DeleteButton")),
            Press("NoButton")),
        new(Scenes.Editor, "EditorItemSelectionMenu", () => Editor(Clicks("PackPanel/CloseButton", "ItemButton")), Press("CloseButton")),
        new(Scenes.Editor, "EditorResizeMenu/Popup", () => Editor(Clicks("PackPanel/CloseButton", "ResizeButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.Editor, "LevelEditorSeasonMenu", () => Editor(Clicks("PackPanel/CloseButton", "SceneryButton")), Press("OKButton")) { Enter = Press("OKButton") },
        new(Scenes.Editor, "UploadingProgressMenu", () => Upload(), Press("CancelButton")) { Enter = Press("OKButton") },
        new(Scenes.UserLevels, null, () => Browser(), Press("MenuButton")),
        new(Scenes.UserLevels, null, () => Browser(then: game => game.Click("LevelIdInputField")), Press("MenuButton"), "typing an id")
        {
            // With the cursor in the id field Enter plays by id, while in the plain list it does
            // nothing.
            Enter = Press("PlayByIdButton"),
        },
        new(Scenes.UserLevels, "LoadLevelMenu", () => Browser("LevelsListItem"), Press("CancelButton")) { Enter = Press("PlayButton") },
        new(Scenes.UserLevels, "LoadLevelMenu", () => LevelById(ReplyStatus.NotFound), Press("CancelButton"), "no level with the id")
        {
            Enter = Press("CancelButton"),
        },
        new(Scenes.UserLevels, "LoadLevelMenu", () => LevelById(null), Press("CancelButton"), "still loading"),

        new(Scenes.Gameplay, null, () => Level(), Press("PauseButton")),
        new(Scenes.Gameplay, null, () => Level(Clicks("PauseButton")), Press("ResumeButton"), "paused"),
        new(Scenes.Gameplay, null, () => Results(), null, "results") { Enter = Press("ContinueButton") },
        new(Scenes.Gameplay, null, () => TutorialResults(), null, "the tutorial's results") { Enter = Press("ContinueButton") },
        new(Scenes.Gameplay, "ConfirmationWindow", () => Results("RewardedAdButton"), Press("NoButton")),
        new(Scenes.Gameplay, "EditorLevelCompletedMenu", () => TestPlayResult(won: false), Press("OKButton"), "lost")
        {
            Enter = Press("OKButton"),
        },
        new(Scenes.Gameplay, "EditorLevelCompletedMenu", () => TestPlayResult(won: true), Press("OKButton"), "won")
        {
            Enter = Press("OKButton"),
        },

        new(Scenes.Prize, null, () => Open(Scenes.Prize, Players.After(20, 500)), null),
        new(Scenes.Prize, null, () => Open(Scenes.Prize, Players.After(20, 500), then: OpenPrize), null, "opened") { Enter = Press("BackButton") },
        new(Scenes.RewardedAd, null, () => Open(Scenes.RewardedAd, Veteran), null, "no video") { Enter = Press("BackButton") },
        new(Scenes.RewardedAd, null, () => Video(), Press("StandInCloseButton"), "the video"),
        new(Scenes.RewardedAd, null, () => VideoPrize(), null, "paid") { Enter = Press("BackButton") },
        new(Scenes.Completed, null, () => Open(Scenes.Completed, Veteran), null) { Enter = Press("ContinueButton") },
        new(Scenes.Startup, null, () => Driver.Start(Scenes.Startup), null),
        .. ((string[])[PublisherKitScenes.SharePanel, PublisherKitScenes.MoreGames, PublisherKitScenes.AdWrapperPanel,
            PublisherKitScenes.ReviewPanel, PublisherKitScenes.LegacyLoader]).Select(scene => new Stop(scene, null, () => Publisher(scene), null)),
    ];

    /// <summary>
    /// The cases are passed as names and looked up again in the tests. The lookup accepts exactly
    /// one match, so two stops with the same scene and popup need different notes.
    /// </summary>
    public static TheoryData<string> Places => [.. Stops.Select(stop => stop.Name)];

    [Theory]
    [MemberData(nameof(Places))]
    public void Escape_does_what_the_way_out_on_top_does_and_stacks_no_second_dialog(string place)
    {
        var stop = Stops.Single(stop => stop.Name == place);
        // For a stop with no way out the comparison run merely lets two frames pass, so Escape has
        // to leave the same state as doing nothing.
        var (_, instead) = Outcome(stop, stop.Instead ?? (game => game.Step(2)));
        var (before, pressed) = Outcome(stop, game => game.Tap(Key.Escape));

        // Checks the builder before the key: if it ended up in the wrong scene, both runs could
        // agree and prove nothing.
        Assert.Equal(stop.Scene, before.Where);
        // Popups that may lie underneath are taken out, and what remains must be the expected one,
        // or nothing.
        Assert.Equal(stop.Popup is null ? [] : [stop.Popup], before.Popups.Except(Underneath(stop)));
        Assert.Equal(instead, pressed);
        // Equal results alone would also pass if neither the click nor the key closed the popup.
        if (stop is { Popup: not null, Instead: not null })
            Assert.DoesNotContain(stop.Popup, pressed.Popups);

        // With nothing open Escape may bring up one dialog, such as the question about quitting;
        // over an open popup it may add none.
        var added = pressed.Popups.Except(before.Popups).ToList();
        Assert.True(added.Count <= (before.Popups.Length == 0 ? 1 : 0), $"Escape opened {string.Join(", ", added)}.");
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Enter_does_what_the_confirming_button_does_and_nothing_where_there_is_none(string place)
    {
        var stop = Stops.Single(stop => stop.Name == place);
        var (_, instead) = Outcome(stop, stop.Enter ?? (game => game.Step()));
        // Enter arrives as a typed character, the same way that it reaches an input field.
        var (_, pressed) = Outcome(stop, game => game.Type("\r"));

        Assert.Equal(instead, pressed);
    }

    [Fact]
    public void Every_scene_and_popup_that_the_screenshots_reach_is_walked()
    {
        // Kept sorted so that the list of missing places in the failure message has a steady
        // order.
        var reached = new SortedSet<string>();
        // Scripts that run only on request are left out, so places that they alone reach need no
        // stop.
        foreach (var shot in ShotScript.All.Where(shot => !shot.OnRequest))
            shot.Run(new Recorder(reached));

        // The sandbox is the scripts' own bare scene, which no player sees.
        var unwalked = reached.Except(Stops.Select(stop => Place(stop.Scene, stop.Popup)))
            .Where(place => !place.StartsWith("Sandbox", StringComparison.Ordinal)).ToList();
        Assert.True(unwalked.Count == 0, $"Not walked: {string.Join("; ", unwalked)}");
    }

    /// <summary>
    /// The line ends with a carriage return, which confirms the name popup, and the new pack is
    /// then the one picked in the panel.
    /// </summary>
    private static void NewPack(Driver game)
    {
        game.Click("PackPanel/AddButton");
        game.Type("Canyon raids\r");
        game.Step();
    }

    /// <summary>
    /// Runs one action in a freshly opened game and returns the states around it. The sounds are
    /// cleared after the first snapshot, so the second holds just those that the action caused. The
    /// extra second lets popups close and scenes change before the comparison.
    /// </summary>
    private static (State Before, State After) Outcome(Stop stop, Action<Driver> act)
    {
        using var game = stop.Open();
        var before = State.Of(game);
        game.Audio.ClearPlayed();
        act(game);
        game.Run(1);
        return (before, State.Of(game));
    }

    // Popups that a popup on top may stand over, such as the panel of packs under the one that names a new pack.
    private static IEnumerable<string> Underneath(Stop stop) => stop.Popup switch
    {
        "ChangeNamePopup" => ["PackPanel/Popup"],
        "DeleteMessenger" => ["LevelPanel/Popup"],
        "StaticControlsCentersSettingsMenu" => ["ControlsSettingsMenu"],
        "FontLicense1" or "FontLicense2" => ["CreditsMenu"],
        "ICloudLoadConfirmation" => ["ICloudMenu"],
        "SurvivalModeUnlockedMessage" => ["ArenaModeUnlockedMessage"],
        _ => [],
    };

    /// <summary>
    /// Clicks at once, without waiting, so the builder has to leave the button ready.
    /// </summary>
    private static Action<Driver> Press(string button) => game => game.Click(button);

    /// <summary>
    /// Asks for the dialog directly from the messages controller, to have something that Escape on
    /// the title can be measured against.
    /// </summary>
    private static void AskToQuit(Driver game)
    {
        Instance.MessagesController.ShowConfirmationDialog("Quit the game?", Runtime.Current.Quit);
        game.Step(2);
    }

    /// <summary>
    /// Waits for each button before clicking it and then gives the popup or scene that it opens 1.4
    /// seconds to settle, so that the next name in the list can be found.
    /// </summary>
    private static Action<Driver> Clicks(params string[] buttons) => game =>
    {
        foreach (var button in buttons)
        {
            game.ClickWhenReady(button);
            game.Run(1.4);
        }
    };

    /// <summary>
    /// The optional step runs after the title has settled, and the wait behind it lets whatever it
    /// opened come fully into view.
    /// </summary>
    private static Driver Title(Action<Driver>? then = null)
    {
        var game = Driver.Start(Scenes.MainMenu, new() { Progress = Veteran });
        game.Run(1.5);
        then?.Invoke(game);
        game.Run(1.4);
        return game;
    }

    private static Driver InterstitialAd()
    {
        // The ad needs both the setting that fills requests and the publisher's objects, which are
        // placed before the scene starts.
        var game = Driver.Start(Scenes.MainMenu, new() { Settings = new() { Ads = AdFill.All }, Prepare = _ => PublisherObjects.Place() });
        game.Run(1.5);
        AdNetworkController.instance!.ShowInterstitialAd();
        game.Run(1);
        // If no ad came up, the tests would compare two plain title screens, so the builder itself
        // fails.
        Assert.True(game.IsShowing("StandInCloseButton"));
        return game;
    }

    /// <summary>
    /// The named button is clicked before the further step runs, so a step can build on what the
    /// button opened.
    /// </summary>
    private static Driver Open(string scene, Action<GlobalGameStats> progress, string? button = null, Action<Driver>? then = null)
    {
        var game = Driver.Start(scene, new() { Progress = progress });
        game.Run(1.5);
        if (button is not null)
            Clicks(button)(game);
        then?.Invoke(game);
        game.Run(1);
        return game;
    }

    private static Driver Cloud(string? button = null)
    {
        // The read from this cloud stays open until the test completes it, so the menu can be
        // opened first and given its copy afterwards.
        var cloud = new SlowCloud();
        var game = Driver.Start(Scenes.MainMenu, new()
        {
            Prepare = _ => GamePlatform.Current = new GamePlatform(GameSettings.Default) { GameServices = cloud },
            Progress = Players.After(12, 1500),
        });
        game.RunUntilScene(Scenes.MainMenu);
        // The running game's own save serves as the cloud copy, so it can be taken only after the
        // title scene has loaded.
        var copy = Encoding.UTF8.GetBytes(Instance.GetSavegameDataString());
        Prefabs.ICloudMenu.Instantiate(Scene.Find("Canvas"));
        game.Run(1);
        // Completes the menu's pending read; the second that follows lets it take in the copy
        // before a button such as the restoring one is clicked.
        cloud.Reading.SetResult(copy);
        game.Run(1);
        if (button is not null)
            Clicks(button)(game);
        return game;
    }

    private static Driver VideoOffer()
    {
        var game = Rewards.StartWithVideoOnOffer(Players.After(20, 500));
        Clicks("ShowAdButton")(game);
        return game;
    }

    private static Driver Video()
    {
        var game = VideoOffer();
        Clicks("YesButton")(game);
        // Waits for the picture of the video and one second more, so that the key meets a video
        // that is already playing.
        game.RunUntil(() => game.IsShowing("StandInVideo"));
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Seven punches break the box. The gap of 1.25 seconds keeps them apart, and the step ends
    /// only when the way out can be clicked.
    /// </summary>
    private static void OpenPrize(Driver game)
    {
        game.Run(2);
        for (var punch = 0; punch < 7; punch++)
        {
            game.Tap(Key.Space);
            game.Run(1.25);
        }

        game.RunUntil(() => game.CanClick("BackButton"));
    }

    private static Driver VideoPrize()
    {
        var game = VideoOffer();
        Clicks("YesButton")(game);
        // Closing the first video early still lets the player pick a box, so this reaches the paid
        // state without watching to the end.
        game.EndVideo(watched: false);
        game.Click("Prize2Button");
        game.RunUntil(() => game.CanClick("BackButton"));
        return game;
    }

    /// <summary>
    /// The editor greets with its pack panel open, so steps that need the board behind it start by
    /// closing that panel. The steps run in the order given.
    /// </summary>
    private static Driver Editor(params Action<Driver>[] steps)
    {
        var game = Driver.Start(Scenes.Editor);
        game.RunUntilScene(Scenes.Editor);
        game.Run(1);
        foreach (var step in steps)
            step(game);
        return game;
    }

    private static Driver Upload()
    {
        var game = Driver.Start(Scenes.Editor);
        game.RunUntilScene(Scenes.Editor);
        (LevelEditorController.OpenUploadMenu, ModeSelectBehaviour.HasGreeted) = (true, true);
        // The editor is loaded a second time so that it starts with both static flags set: one
        // asks for the upload popup, and the other marks the greeting as done, which leaves that
        // popup as the one open.
        Scene.Load(Scenes.Editor);
        game.Run(1.4);
        return game;
    }

    private static Driver Browser(string? row = null, Action<Driver>? then = null)
    {
        var game = Driver.Start(Scenes.UserLevels, new ScriptedExchange { LevelCount = 12 }.Options);
        // The list arrives from the scripted exchange, so a row can be clicked only after it is
        // there.
        game.AwaitList();
        if (row is not null)
            Clicks(row)(game);
        then?.Invoke(game);
        return game;
    }

    private static Driver Level(Action<Driver>? then = null)
    {
        var game = Driver.StartLevel(5, GameplayModes.RegularLevel);
        game.Run(3);
        then?.Invoke(game);
        return game;
    }

    private static Driver Results(string? button = null)
    {
        // The publisher's objects are placed for the sake of the rewarded ad button, which one of
        // the stops clicks on the results screen.
        var game = Skirmish.Start(Skirmish.Field(25, 13), options: new() { Prepare = _ => PublisherObjects.Place() });
        game.Run(2);
        game.EndLevel(won: true);
        game.RunUntil(() => game.CanClick("ContinueButton"));
        if (button is not null)
            Clicks(button)(game);
        return game;
    }

    // The popup of an id typed in: one that the server does not know, or one whose answer has not come yet.
    private static Driver LevelById(ReplyStatus? answer)
    {
        // The reply ignores which id was asked for. A given status comes back at once as a
        // failure, while null returns a task that does not finish and so holds the popup in its
        // loading state.
        var exchange = new ScriptedExchange
        {
            Level = _ => answer is { } status ? Task.FromResult(ExchangeReply.Failure(status, "Not found.")) : ScriptedExchange.Never,
        };
        var game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
        game.Fill("LevelIdInputField", "404");
        game.Click("PlayByIdButton");
        game.Run(1);
        return game;
    }

    // The level's spawners are taken off the count, which is quicker than driving to each of them.
    private static Driver TutorialResults()
    {
        var game = Driver.StartLevel(1, GameplayModes.TutorialLevel);
        game.Run(2);
        // Has to come before the end of the level is asked for, as spawners still on the list
        // would stand in its way.
        Skirmish.Level.enemiesTracker.AllSpawners.Clear();
        game.EndLevel(won: true);
        game.RunUntil(() => game.CanClick("ContinueButton"));
        return game;
    }

    private static Driver TestPlayResult(bool won)
    {
        var game = Editor(Clicks("PackPanel/CloseButton"));
        // Fills the board with a ready-made duel, handed over as a new collection, so that there
        // is a level to play.
        Editing.Controller.InitializeLevel([.. ScriptedExchange.Duel.Rows]);
        game.Click("PlayButton");
        game.EndTestPlay(won);
        return game;
    }

    private static Driver Publisher(string scene)
    {
        var game = Driver.Start(scene, new() { Prepare = _ => PublisherObjects.Place() });
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Both the table's names and the recorder's entries are built here, so the two can be compared
    /// as text. Notes are left out: a stop such as a paused level covers the same place as the
    /// plain one.
    /// </summary>
    private static string Place(string scene, string? popup) => popup is null ? scene : $"{scene} | {popup}";

    /// <summary>
    /// Several panels call their inner object just "Popup", so the parent's name is put in front;
    /// the panels for packs and levels could not be told apart otherwise.
    /// </summary>
    private static string NameOf(Popup popup) => popup.Owner.Name == "Popup" ? $"{popup.Owner.Parent!.Name}/Popup" : popup.Owner.Name;

    /// <summary>
    /// Hidden popups remain in the scene and are filtered out. Sorting by name makes two snapshots
    /// comparable whatever order the scene returns.
    /// </summary>
    private static string[] OpenPopups() =>
        [.. Scene.FindAll<Popup>().Where(popup => popup.Owner.IsActiveInScene).Select(NameOf).Order()];

    /// <summary>
    /// Open is a delegate and not a finished game, so that each outcome starts a driver of its own
    /// and disposes of it.
    /// </summary>
    private sealed record Stop(string Scene, string? Popup, Func<Driver> Open, Action<Driver>? Instead, string? Note = null)
    {
        public Action<Driver>? Enter { get; init; }

        public string Name => Note is null ? Place(Scene, Popup) : $"{Place(Scene, Popup)} ({Note})";
    }

    private sealed record State(string Where, string[] Popups, bool Paused, bool Quits, string Sounds)
    {
        /// <summary>
        /// Outside gameplay there is no level instance, and Paused is then false. The sounds are
        /// joined in the order played, so a different order counts as a difference too.
        /// </summary>
        public static State Of(Driver game) => new(
            Scene.Name,
            OpenPopups(),
            GameplayCommons.TryInstance is { GamePaused: true },
            game.Runtime.QuitRequested,
            string.Join(' ', game.Audio.Played.Select(sound => sound.Clip.Name)));

        /// <summary>
        /// The equality that a record gets by default would compare the popup arrays by reference,
        /// and two snapshots would then differ even with the same popups open.
        /// </summary>
        public bool Equals(State? other) =>
            other is not null && (Where, Paused, Quits, Sounds) == (other.Where, other.Paused, other.Quits, other.Sounds)
            && Popups.SequenceEqual(other.Popups);

        /// <summary>
        /// The popups are left out of the hash, which is allowed: equal states still get equal
        /// hashes, and states that differ only in popups merely collide.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Where, Paused, Quits, Sounds);

        /// <summary>
        /// The assertions print this text when two outcomes differ, so it names each compared
        /// value.
        /// </summary>
        public override string ToString() => $"{Where} [{string.Join(", ", Popups)}] paused {Paused} quits {Quits}: {Sounds}";
    }

    /// <summary>
    /// Stands in for the album that the scripts put their screenshots into and notes where the game
    /// is at each shot instead of drawing it.
    /// </summary>
    private sealed class Recorder(SortedSet<string> reached) : Album
    {
        public override void Take(string? caption = null)
        {
            // The scene is noted without a popup even when one is open, so the table needs a stop
            // for the bare scene as well. Popups open together are noted one by one and not as a
            // combination.
            reached.Add(Place(Scene.Name, null));
            foreach (var popup in OpenPopups())
                reached.Add(Place(Scene.Name, popup));
        }
    }
}
