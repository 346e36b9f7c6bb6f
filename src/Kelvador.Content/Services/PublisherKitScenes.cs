/*
 * Builds five scenes that put the publisher's features within reach: more games, ads, review,
 * sharing and the old image loader. Register ties each scene name to its builder. Four of them
 * start from Window, which sets a titled window on a Stage, and finish with ButtonRow, which links
 * buttons to the methods of the component under test. The loader's scene uses the bare Stage
 * instead. Where a component reports text, Printout makes the label first and passes it on.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>Scenes for the parts of the publisher's kit that the game itself does not use. No button leads to them.</summary>
public static class PublisherKitScenes
{
    /// <summary>
    /// These public names are the keys under which the scenes are registered, so code that opens
    /// one should use the constant.
    /// </summary>
    public const string MoreGames = "MoreGames";
    public const string AdWrapperPanel = "AdWrapperPanel";
    public const string ReviewPanel = "ReviewPanel";
    public const string SharePanel = "SharePanel";
    public const string LegacyLoader = "LegacyLoader";

    private const float IconSide = 136;

    /// <summary>
    /// A key private to this class: Register gives it a builder and BuildMoreGames passes it on as
    /// the template for a game's icon.
    /// </summary>
    private static readonly Template GameIcon = new("Publisher/GameIcon");

    public static void Register(ContentLibrary content)
    {
        content.AddScene(MoreGames, BuildMoreGames);
        content.AddScene(AdWrapperPanel, BuildAdWrapperPanel);
        content.AddScene(ReviewPanel, BuildReviewPanel);
        content.AddScene(SharePanel, BuildSharePanel);
        content.AddScene(LegacyLoader, BuildLegacyLoader);
        content.AddTemplate(GameIcon, () => Surfaces.NewBox("GameIcon").With(new Image { KeepAspect = true }, new Button()));
    }

    private static void BuildMoreGames()
    {
        var window = Window("MORE GAMES");
        var grid = new GridLayout { CellSize = new Vector2(IconSide), Spacing = new Vector2(14) };
        window.AddScrollList("GamesList", 0, 0, "Games", grid).Filling(28, 96, 28, 48);
        // The list container is found by the name given to AddScrollList, so it must be built
        // first. The component is kept in a variable because the button's click needs it.
        var list = window.Add(new OrvekMoreGames(GameIcon, window.Find("Games")));
        ButtonRow(window, ("AllGames", "ALL OUR GAMES", () => list.OpenUrl(OrvekGames.urlPlayStoreAccount)));
    }

    private static void BuildAdWrapperPanel()
    {
        var window = Window("AD WRAPPER TEST");
        // The component has to exist before the row, since the buttons are bound to this
        // instance's methods. Its label is created first, as an argument.
        var panel = window.Add(new UIInteracts(Printout(window)));
        ButtonRow(
            window,
            ("LoadReward", "LOAD REWARD", panel.LoadReward),
            ("ShowReward", "SHOW REWARD", panel.ShowReward),
            ("ShowBanner", "SHOW BANNER", panel.ShowBanner));
    }

    private static void BuildReviewPanel()
    {
        var window = Window("REVIEW TEST");
        var panel = window.Add(new SampleReviewImplementation(Printout(window)));
        ButtonRow(window, ("ShowReview", "SHOW REVIEW", panel.DisplayReview));
    }

    private static void BuildSharePanel()
    {
        var window = Window("SHARE TEST").With(new FacebookShareScore());
        var printout = Printout(window);
        // The message and the address are put together once, when the scene is built, from the
        // product's name and identifier.
        var share = window.Add(new SharingBehaviour
        {
            _sharedContent = $"Come and play {AppInfo.ProductName}!",
            _gameUrl = OrvekBridge.urlPlayStore + AppInfo.Identifier,
        });
        ButtonRow(
            window,
            ("Share", "SHARE", share.OnSharing),
            ("ShareG", "SHARE G", () => OrvekShare.WhatsAppShare("G", ShowBalance)),
            ("ShareN", "SHARE N", () => OrvekShare.WhatsAppShare("N", ShowBalance)),
            ("Subscribe", "SUBSCRIBE", () => OrvekShare.OnYoutubeSubscribeBy(ShowBalance)));
        // Fills the label at the start; afterwards the same method serves as the callback of three
        // of the four buttons.
        ShowBalance();

        // Reads the balance afresh on every call, so the label shows the amount at that moment.
        void ShowBalance() => printout.Text = $"Publisher's coins: {GameData.GetCurrency(GameData.eCurrencyType.gold)}";
    }

    private static void BuildLegacyLoader()
    {
        var canvas = Stage();
        var menuImage = canvas.AddImage("MenuImage", "menus/loading", 460, 260).At(0, 60);
        var bar = canvas.AddBar("ProgressBar", 440, 24, Theme.Amber).At(0, -120);
        // Starts the bar empty, in step with the "0%" below.
        bar.Find<Image>("Fill").FillAmount = 0;
        // This text is an object in the world and not a child of the canvas. Its place and font
        // size are therefore in world units, and it needs a sorting layer above the interface to
        // be seen over it.
        var status = new SceneObject("ProgressStatus") { Position = new Vector2(0, -2.9f) }
            .Add(new WorldText { Text = "0%", FontSize = 0.5f, SortingLayer = SortingLayers.OverUI });
        // The loader gets the picture, the bar, the bar's fill and the status object by reference
        // and looks up none of them by these names.
        new SceneObject(nameof(ImageLoader)).Add(new ImageLoader
        {
            menuImg = menuImage,
            closeBtn = Sprite.Named(Icons.Close),
            ProgressBar = bar,
            fillBar = bar.Find<Image>("Fill"),
            ProgressStatus = status,
        });
    }

    private static SceneObject Stage()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        canvas.AddBackdrop();
        return canvas;
    }

    private static SceneObject Window(string title) => Stage().AddWindow("Window", title, 700, 450).At(0, -10);

    /// <summary>
    /// The well has the same margins as the games list, which leaves the same strip of the window
    /// free for ButtonRow.
    /// </summary>
    private static Label Printout(SceneObject window) => window.AddWell("Well", 0, 0).Filling(28, 96, 28, 48)
        .AddText("Printout", "", 20, 0).Filling(16).Aligned(Anchor.TopLeft).Get<Label>();

    private static void ButtonRow(SceneObject window, params (string Name, string Text, Action Click)[] buttons)
    {
        // The buttons share the row's width after the gaps are taken off: four get 152 each and
        // three about 206.7, both filling 644. One or two would come out wider than 260 and are
        // held to that. With no buttons the loop does not run, so the division is not reached.
        const float rowWidth = 644, gap = 12, widest = 260;
        var row = window.AddRow("Buttons", gap).At(Anchor.Bottom, 0, 56);
        foreach (var (name, text, click) in buttons)
            row.AddButton(name + "Button", text, MathF.Min(widest, (rowWidth + gap) / buttons.Length - gap), 52).OnClick(click);
    }
}
