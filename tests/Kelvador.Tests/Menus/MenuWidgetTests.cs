/*
 * Tests small interface parts by themselves: mute buttons, the popup fade and localized texts. The
 * test framework makes a new instance of the class for each test, so each gets a fresh sandbox
 * with one canvas, and Dispose ends it.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Text;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

public sealed class MenuWidgetTests : IDisposable
{
    private readonly Driver game = Driver.StartSandbox(() => Surfaces.NewCanvas(540));

    private static SceneObject Root => Scene.Find("Canvas");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Mute_buttons_flip_their_own_flag_and_come_to_rest_in_a_pause()
    {
        // Game time stands still from here on, so the buttons' animation has to finish without it.
        Clock.Scale = 0;
        var (music, sound) = (Root.AddMuteMusicButton().At(-50, 0), Root.AddMuteSoundButton().At(50, 0).Scaled(0.8f));

        game.Click(music);
        game.Click(sound);
        game.Click(sound);
        game.Run(0.5);

        Assert.Equal((true, false), (SoundManager.musicMuted, SoundManager.soundMuted));
        Assert.EndsWith("music-off", music.Get<Image>().Sprite!.Name);
        Assert.EndsWith("sound-on", sound.Get<Image>().Sprite!.Name);
        // The button must come to rest at its own scale of 0.8 and not at 1.
        Assert.Equal(0.8f, sound.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_second_fade_out_replaces_the_first()
    {
        var fade = Root.AddPopup("Popup").Add<FadeUIEffect>();
        var closedBy = new List<string>();
        fade.FadeIn();
        game.Run(0.3);

        fade.FadeOut(() => closedBy.Add("confirm"));
        game.Step(3);
        // Called three steps into the first fade. Only the later callback may run, so a popup
        // being confirmed and then cancelled reports one outcome.
        fade.FadeOut(() => closedBy.Add("cancel"));
        game.Run(0.5);

        Assert.Equal(["cancel"], closedBy);
    }

    [Fact]
    public void A_localized_text_prefers_a_label_and_lifts_a_world_text()
    {
        // With both kinds of text on one object, the label receives the words and the world text
        // stays empty.
        var both = Root.AddText("Both", "", 20, 100).With(new WorldText(), new LocalizedText { LocalizationKey = "CoinsPlu" });
        var sign = new SceneObject("Sign").With(new WorldText(), new LocalizedText { LocalizationKey = "CoinsPlu" }).Get<WorldText>();

        Assert.Equal(("COINS", ""), (both.Get<Label>().Text, both.Get<WorldText>().Text));
        Assert.Equal(("COINS", SortingLayers.UpperHitEffects), (sign.Text, sign.SortingLayer));
    }
}
