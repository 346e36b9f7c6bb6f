/*
 * Visits the menus by their buttons, with saved progress chosen to bring up the wanted notices and
 * locks. Most shots use Open to start a scene and let it settle, then ClickAndTake or ShowAndTake,
 * which join an action, a fixed wait and a picture. Windows stay open until a shot closes them, so
 * the order of clicks follows the way they lie over one another.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Playtest;

/// <summary>The title screen with its popups, level selection and loading.</summary>
internal static class MenuShots
{
    [Shot]
    public static void Title(Album album)
    {
        using var game = Driver.Start(Scenes.MainMenu);
        // The scene is loaded again after the third picture too, so the quit prompt appears on a
        // fourth visit.
        foreach (var visit in (string[])["first", "second", "third"])
        {
            game.Run(5);
            album.Take(visit);
            Scene.Load(Scenes.MainMenu);
        }

        game.Run(2);
        game.Tap(Key.Escape);
        game.Run(1);
        album.Take("quit");
    }

    [Shot]
    public static void Settings(Album album)
    {
        using var game = Open(Scenes.MainMenu, Players.After(3));
        ClickAndTake(game, album, "SettingsButton", "effects");
        game.Click("OKButton");
        ClickAndTake(game, album, "ControlsButton", "controls");
        ClickAndTake(game, album, "SetupStaticControlsCentersButton", "pads");
    }

    [Shot]
    public static void Credits(Album album)
    {
        using var game = Open(Scenes.MainMenu, Players.After(3));
        ClickAndTake(game, album, "InfoButton", "main");
        ClickAndTake(game, album, "FontLicenseButton", "license-1");
        ClickAndTake(game, album, "NextButton", "license-2");
        // The path names the window because the licence and the credits both have an OKButton.
        game.Click("FontLicense2/OKButton");
        game.Click("CreditsMenu/OKButton");
        ShowAndTake(game, album, Prefabs.FeedbackMenu, "feedback");
    }

    [Shot]
    public static void NewCampaign(Album album)
    {
        using var game = Open(Scenes.LevelSelection, Players.After(0));
        album.Take();
        ClickAndTake(game, album, "ArenaButton", "arena-locked");
        game.Click("OKButton");
        ClickAndTake(game, album, "SurvivalButton", "survival-locked");
    }

    [Shot]
    public static void Campaign(Album album)
    {
        // This progress brings up two notices in turn, survival and then arena; both have to be
        // dismissed before the level selection can be pictured as underway.
        using var game = Open(Scenes.LevelSelection, record => record.LevelsCompleted = 22);
        album.Take("survival-unlocked");
        ClickAndTake(game, album, "SurvivalModeUnlockedMessage/OKButton", "arena-unlocked");
        ClickAndTake(game, album, "OKButton", "underway");
        ClickAndTake(game, album, "PageBtn5", "coming-soon");
        ShowAndTake(game, album, Prefabs.NewUserLevelMenuNotification, "shared-levels-hint");
    }

    [Shot]
    public static void Loading(Album album)
    {
        using var game = Open(Scenes.LevelSelection, Players.After(0));
        ClickAndTake(game, album, "Level1", "tip");
    }

    [Shot]
    public static void Spinner(Album album)
    {
        // The sandbox supplies a canvas for the spinner to hang on, so it can be pictured with no
        // download behind it.
        using var game = Driver.StartSandbox(() => Content.Kit.Surfaces.NewCanvas(540));
        LoadingSpinnerController.InstantiateNewSpinner(Scene.Find("Canvas")).Show("Loading\nlatest levels");
        game.Run(1);
        album.Take();
    }

    /// <summary>
    /// The progress delegate fills in the record that the game starts with. The 1.5 seconds let the
    /// scene come up, so callers can click or take a picture at once.
    /// </summary>
    private static Driver Open(string scene, Action<GlobalGameStats> progress)
    {
        var game = Driver.Start(scene, new() { Progress = progress });
        game.Run(1.5);
        return game;
    }

    /// <summary>
    /// The wait gives a window opened by the click time to appear. Nothing is closed here; that is
    /// up to the caller.
    /// </summary>
    private static void ClickAndTake(Driver game, Album album, string button, string picture)
    {
        game.Click(button);
        game.Run(1.4);
        album.Take(picture);
    }

    /// <summary>
    /// Creates the popup directly under the scene's canvas, for windows that the shot does not
    /// reach through a button.
    /// </summary>
    private static void ShowAndTake(Driver game, Album album, Template popup, string picture)
    {
        popup.Instantiate(Scene.Find("Canvas"));
        game.Run(0.5);
        album.Take(picture);
    }
}
