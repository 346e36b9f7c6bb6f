/*
 * Checks the short-lived pieces laid over a level: bonus timers, the objective card, the fight
 * sign, the achievement plate and the panel for a met objective. Each test triggers a piece, runs
 * the game for a measured time and looks whether it is there, so the run times mark when it should
 * come and go.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Hud;

public sealed class OverlayTests
{
    [Fact]
    public void Every_timed_bonus_gets_a_timer_of_its_own()
    {
        using var game = Start(Field(5, 5));
        State.FreezeEnemies();
        game.Run(2);
        State.FreezeEnemies();
        game.Run(0.5);
        // A freeze lasts about 5 seconds: after 2.5 the first timer is half full, and after 0.5
        // the second stands at 0.9. A further 2.6 seconds end the first alone.
        Assert.Equal([0.5, 0.9], Scene.FindAll<TankBonusEffect>().Select(timer => Math.Round(timer._foreground.FillAmount, 1)));
        game.Run(2.6);
        Assert.Single(Scene.FindAll<TankBonusEffect>());
    }

    [Theory]
    [InlineData(GameplayModes.RegularLevel, true)]
    [InlineData(GameplayModes.SurvivalLevel, false)]
    public void The_objective_card_shows_for_a_moment_where_objectives_count(GameplayModes mode, bool shows)
    {
        var options = new RunOptions { Progress = record => record.LittleTargetsTracker.CurrentTargetValue = 3 };
        // Not waiting for the level to be built catches the card, which is gone 3.5 seconds in.
        using var game = Driver.StartLevel(1, mode, options, untilBuilt: false);
        game.Run(1);
        Assert.Equal(shows, game.IsShowing("CurrentTargetBackground"));
        if (shows)
            Assert.Equal(("Collect coins", "3/30"), (game.TextOf("CurrentTargetTypeText"), game.TextOf("CurrentTargetDetailsText")));
        game.Run(2.5);
        Assert.False(game.IsShowing("CurrentTargetBackground"));
    }

    [Fact]
    public void Pausing_sends_the_fight_sign_away_and_lets_a_plate_play_out()
    {
        using var game = Start(Field(5, 5));
        game.RunUntil(() => game.IsShowing("FightSign"));
        // Earns an achievement just before the pause, so its plate has to appear and leave while
        // the level is paused.
        game.Progress.GameStatistics.IncreaseStat(GameStatistics.Stat.TanksDestroyed, 100);
        game.Click("PauseButton");
        game.Run(0.5);
        Assert.Equal((false, true), (game.IsShowing("FightSign"), game.IsShowing("NewAchievementPlate")));
        game.Run(1.3);
        Assert.False(game.IsShowing("NewAchievementPlate"));
    }

    [Fact]
    public void A_met_objective_is_counted_up_on_its_panel_and_again_in_the_results()
    {
        using var game = Start(Field(5, 5));
        State.currentGameStats.PickupMoney(30, false);
        // Matches the target of 30, so the objective counts as met when the level ends.
        game.Progress.LittleTargetsTracker.CurrentTargetValue = 30;
        Player.Kill();
        game.RunUntil(() => game.IsShowing("ObjectiveCompleteRewardText") && game.TextOf("ObjectiveCompleteRewardText") == "50");
        Assert.InRange(game.RunUntil(() => Scene.TryFind<ObjectiveCompletePanelController>() is null), 48, 53);

        game.RunUntil(() => game.CanClick("ContinueButton"));
        // The 30 coins are doubled to 60 and the reward of 50 is added undoubled, which makes 110.
        Assert.Equal(("110", 110), (game.TextOf("EarningsText"), game.Progress.Money));
    }
}
