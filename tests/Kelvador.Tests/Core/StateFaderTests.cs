/*
 * Sends the fader between small button scenes and checks how long the fades last, in which order
 * requests are served and what a change resets. The constructor registers those scenes in a fresh
 * content library and starts the game with it. Each test calls Open first, which loads the
 * starting scene, lets its fade-in pass and then begins to record loads, so the loaded list holds
 * just the changes the test caused.
 */
using Kelvador.Content;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Tests.Core;

public sealed class StateFaderTests : HubRun
{
    private const string NoCanvas = "NoCanvas";
    private const float TwoFrames = 2 / 60f;

    private readonly List<string> loaded = [];

    /// <summary>Stand-ins for the real scenes, each one big button that leads to the upgrades.</summary>
    public StateFaderTests()
    {
        var content = new ContentLibrary();
        CoreContent.Register(content);
        // This scene is empty, so there is no canvas to carry a fade image.
        content.AddScene(NoCanvas, () => { });
        foreach (var name in (string[])[Scenes.MainMenu, Scenes.Upgrades, Scenes.Loading, Scenes.Gameplay, Scenes.RewardedAd])
        {
            content.AddScene(name, () =>
            {
                new SceneObject("Camera").Add<Camera>();
                var button = new SceneObject("Button", new SceneObject("Canvas").With(new Canvas(480))).With(new Image()).Add<Button>();
                // The button fills the canvas, so the double-click test needs no exact position.
                button.Box.Stretch();
                button.Clicked += () => Fader.ChangeSceneTo(Scenes.Upgrades);
            });
        }

        Start(content: content);
    }

    private static StateFaderController Fader => Hub.StateFaderController;

    /// <summary>
    /// Null while no fade image exists, which the tests take to mean that no fade is showing.
    /// </summary>
    private static Image? Fade => Scene.TryFind("FadeImage")?.Get<Image>();

    /// <summary>
    /// An immediate change has a shorter fade, not none: about 6 frames in place of 10. The loading
    /// row has no fade on either side, and the ad scene drops the one on its own side.
    /// </summary>
    [Theory]
    [InlineData(Scenes.MainMenu, Scenes.Upgrades, false, 0.17f, 0.17f)]
    [InlineData(Scenes.MainMenu, Scenes.Upgrades, true, 0.1f, 0.1f)]
    [InlineData(Scenes.Loading, Scenes.Gameplay, true, 0, 0)]
    [InlineData(Scenes.RewardedAd, Scenes.Upgrades, true, 0, 0.1f)]
    [InlineData(Scenes.Upgrades, Scenes.RewardedAd, false, 0.17f, 0)]
    [InlineData(NoCanvas, NoCanvas, false, 0, 0)]
    public void A_change_fades_out_and_in_unless_its_scenes_skip_that(
        string from, string to, bool immediate, float secondsOut, float secondsIn)
    {
        Open(from);
        List<float> fadingOut = [], fadingIn = [];

        Fader.ChangeSceneTo(to, immediate);
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            // The scene load divides the samples: those before it belong to the fade-out, those
            // after it to the fade-in.
            if (Fade is { } fade)
                (loaded.Count == 0 ? fadingOut : fadingIn).Add(fade.Alpha);
            Assert.True(Fade is null || Fader.IsFading);
        }

        Assert.Equal([to], loaded);
        Assert.Equal(secondsOut, fadingOut.Count / 60f, TwoFrames);
        Assert.Equal(secondsIn, fadingIn.Count / 60f, TwoFrames);
        // Alpha must not fall on the way out nor rise on the way in; equal neighbours pass.
        Assert.Equal(fadingOut.Order(), fadingOut);
        Assert.Equal(fadingIn.OrderDescending(), fadingIn);
        Assert.True(Fader is { IsFading: false, CurrentState: StateFaderController.State.Idle });
    }

    [Fact]
    public void A_second_request_waits_for_the_first_fade_in()
    {
        Open(Scenes.MainMenu);

        Fader.ChangeSceneTo(Scenes.Upgrades);
        Fader.ChangeSceneTo(Scenes.MainMenu);
        // The first change takes about 20 frames for both its fades, so after 30 the second has
        // begun but has not loaded its scene. It is kept waiting, not dropped.
        Step(30);
        Assert.Equal([Scenes.Upgrades], loaded);

        Step(30);
        Assert.Equal([Scenes.Upgrades, Scenes.MainMenu], loaded);
    }

    [Fact]
    public void A_double_click_changes_scene_once()
    {
        Open(Scenes.MainMenu);

        // Both clicks fit in four frames, well within the fade-out of about ten.
        for (var click = 0; click < 2; click++)
        {
            Runtime.Current.Input.PressFinger(0, new Vector2(5, 715));
            Step();
            Runtime.Current.Input.LiftFinger(0);
            Step();
        }

        // Long enough for a wrongly queued second change to show up in the list.
        Step(60);
        Assert.Equal([Scenes.Upgrades], loaded);
    }

    [Fact]
    public void A_change_from_elsewhere_fades_in_and_forgets_the_open_windows()
    {
        Open(Scenes.MainMenu);
        ConfirmationWindow.Active = SimpleUIMessageController.Active = true;

        // Loads the scene without asking the fader, which must still notice the change, cover the
        // new canvas and clear both window flags.
        Scene.Load(Scenes.Upgrades);
        Step();

        Assert.Equal(Screen.Width, Fade!.Box.ScreenArea.Size.X, 0.1f);
        Assert.Same(Scene.Find("Canvas"), Fader.CurrentCanvas);
        Assert.False(ConfirmationWindow.Active || SimpleUIMessageController.Active);
    }

    private void Open(string scene)
    {
        // Hub is read for its effect alone, and before the scene loads.
        _ = Hub;
        Scene.Load(scene);
        Step(15);
        // Subscribed last, so the load above is not recorded.
        Scene.Changed += loaded.Add;
    }
}
