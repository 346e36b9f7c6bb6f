/*
 * Plays short skirmish levels and drives the pause menu through simulated clicks and fingers,
 * checking what pausing does to the clock, to a pending victory and to the result of the level.
 * The static imports give direct access to the running game's shared state, so a test has to start
 * its driver before it reads Level, State or Instance.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Hud;

public sealed class PauseMenuTests
{
    [Fact]
    public void Every_pause_shows_the_whole_menu_and_resuming_takes_it_away()
    {
        using var game = Start(Field(5, 5));
        // The second round shows that a resume leaves the menu fit to open again.
        for (var pause = 0; pause < 2; pause++)
        {
            game.Click("PauseButton");
            game.Run(0.3);
            var panel = game.Showing("PauseMenuBackground");
            Assert.Equal((0, 1, 1), (Clock.Scale, panel.Get<Group>().Alpha, panel.Get<Image>().Alpha));
            Assert.True(game.CanClick("MuteMusicButton") && game.CanClick("MuteSoundButton"));

            game.DoubleClick("ResumeButton");
            game.Run(0.6);
            Assert.Equal((1, false), (Clock.Scale, game.IsShowing("PauseFadeImage")));
        }
    }

    [Fact]
    public void A_level_that_is_won_in_the_frame_of_the_pause_can_be_resumed_and_ends()
    {
        using var game = Start(["4.........u"], winnable: true);
        game.Run(1);
        // The finger lifts and the last enemy dies with no step between them, so the next frame
        // meets both the pause and the victory.
        game.PutFinger(game.PlaceOf("PauseButton"));
        game.Step();
        game.LiftFinger();
        KillAllEnemies();
        game.Run(0.3);
        Assert.True(Level.GamePaused && State.LevelCompletionPending);

        game.Click("ResumeButton");
        game.RunUntil(() => State.GameplayStopped);
    }

    [Fact]
    public void Resuming_under_the_weapon_selector_leaves_time_standing()
    {
        using var game = Start(Field(5, 5), options: new() { Progress = Players.FullyUpgraded });
        game.Run(1);
        game.Hold(Key.Space);
        game.Run(0.3);
        game.Click("PauseButton");
        game.Run(0.3);
        game.Click("ResumeButton");
        game.Run(0.6);
        // Space is still held here, so the selector keeps the clock at 0 although the pause itself
        // has ended.
        Assert.Equal((false, 0), (Level.GamePaused, Clock.Scale));
    }

    [Theory]
    [InlineData("RestartButton", Scenes.Loading)]
    [InlineData("ExitToMenuButton", Scenes.Upgrades)]
    public void Leaving_counts_as_a_failure_and_keeps_the_weapon(string button, string scene)
    {
        using var game = Start(Field(5, 5), options: new() { Progress = Players.FullyUpgraded });
        // Starting from Completed means that the Failed read below can come only from leaving the
        // level.
        Instance.lastLevelResolution = LevelResolution.Completed;
        Level.weaponsController.SelectWeapon(WeaponTypes.cannon, false);
        game.Click("PauseButton");
        game.Run(0.3);
        game.Click($"PauseMenu/{button}");
        game.RunUntil(() => Scene.Name == scene);
        Assert.Equal((LevelResolution.Failed, WeaponTypes.cannon), (Instance.lastLevelResolution, Instance.LastSelectedWeapon));
        Assert.Equal(1, Clock.Scale);
    }
}
