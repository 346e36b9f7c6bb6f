/*
 * Starts the prize scene with a chosen best income, punches the box by click or Space, and checks
 * the payout, the combo texts and the physics step that the scene changes while it is open. Most
 * tests enter through Open, which waits until the box can be hit; the queue test starts from the
 * shop instead, because it is about leaving a scene before it settles.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Playtest;

namespace Kelvador.Tests.Hud;

public sealed class PrizeSceneTests
{
    [Theory]
    [InlineData(0, true, 106, "PERFECT UNBOXING!")]
    [InlineData(14, false, 70, "AWESOME!")]
    [InlineData(1000, false, 4662, "AWESOME!")]
    public void Seven_punches_pay_once_on_a_double_click_and_restore_the_physics_step(int income, bool juggle, int take, string praise)
    {
        using var game = Open(income);
        // The scene simulates at a fifth of the usual step, so leaving has to put the shared value
        // back.
        Assert.Equal(Clock.FrameSeconds / 5, Clock.PhysicsStep, 1e-9);
        for (var punch = 0; punch < 7; punch++)
        {
            // Short gaps hit the box again before it lands and keep the combo going; 2.5 seconds
            // lets it fall between punches.
            game.Run(juggle ? 0.5 : 2.5);
            game.PunchPrize();
        }

        game.RunUntil(() => game.IsShowing("BackButton"));
        // The take is on show while the balance is still 0, since the money is added on the way
        // out.
        Assert.Equal((take.ToString(), praise, 0), (game.TextOf("ProfitText"), game.TextOf("ResultsAwesomeText"), game.Progress.Money));
        game.Run(3);
        Assert.Empty(Scene.FindAll<Body>());

        // A second click that paid again would show below as twice the take or a prize level of 2.
        game.DoubleClick("BackButton");
        game.RunUntilScene(Scenes.Upgrades);

        Assert.Equal((take, 1), (game.Progress.Money, game.Progress.PrizeLevel));
        Assert.Equal(Clock.FrameSeconds, Clock.PhysicsStep);
        Assert.Equal("0:29:59", game.TextOf("PrizeTimeLeftText"));
    }

    [Theory]
    [InlineData(Scenes.Prize)]
    [InlineData(Scenes.RewardedAd)]
    public void A_second_scene_change_in_the_queue_restores_the_physics_step_too(string scene)
    {
        using var game = Driver.Start(Scenes.Upgrades);
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(scene);
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(Scenes.MainMenu);
        game.RunUntilScene(Scenes.MainMenu);

        Assert.Equal(Clock.FrameSeconds, Clock.PhysicsStep);
    }

    [Fact]
    public void A_miss_only_swishes_and_the_floor_ends_a_combo()
    {
        using var game = Open();
        // The click lands 21 percent of the screen's height to the right of the box, which leaves
        // its seven hit points whole.
        game.ClickAt(game.PlaceOf("Prize") + new Vector2(2.1f * Screen.Height / 10, 0));
        Assert.Equal((7, 2), (Scene.Find<PrizeSceneController>().prizeHP, game.Audio.TimesPlayed("swoosh-out")));

        game.PunchPrize();
        game.Tap(Key.Space);
        Assert.Equal(("2 COMBO!", "NICE!"), (game.TextOf("CountdownText"), game.TextOf("AwesomeText")));
        Assert.Equal(4 + 5, Scene.FindAll<PrizeCoin>().Count);
        game.RunUntil(() => game.TextOf("CountdownText") == "OUCH!");
    }

    [Fact]
    public void Mashing_keeps_the_box_in_sight_and_breaks_it_once()
    {
        using var game = Open();
        for (var punch = 0; punch < 6; punch++)
        {
            game.Tap(Key.Space);
            game.Run(0.3);
            Assert.True(Camera.Main.View.Contains(Scene.Find("Prize").Position));
        }

        // Six taps leave one hit point, so these two punches in a row compete to break the box.
        game.Hold(Key.Space);
        game.PunchPrize();
        game.RunUntil(() => game.IsShowing("BackButton"));
        Assert.Equal(("106", 1), (game.TextOf("ProfitText"), game.Audio.TimesPlayed("prize-break")));
    }

    private static Driver Open(int income = 0)
    {
        // The added delegate runs after the preset and so overrides the income that the preset
        // left.
        var game = Driver.Start(Scenes.Prize, new() { Progress = Players.After(2) + (record => record.MaxLevelIncome = income) });
        game.Run(2);
        return game;
    }
}
