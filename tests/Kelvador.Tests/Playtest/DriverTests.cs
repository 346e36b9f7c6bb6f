/*
 * Tests the Driver that the other playtests stand on: it must turn errors in the game into a
 * PlaytestException, press only what a player could reach, and keep progress across a restart. The
 * sandbox takes a delegate that builds the scene, so each test supplies just the objects it needs.
 */
using Kelvador.Playtest;

namespace Kelvador.Tests.Playtest;

public class DriverTests
{
    [Fact]
    public void An_error_a_missing_sprite_and_an_endless_wait_each_fail_the_run()
    {
        Assert.Throws<PlaytestException>(() => Driver.StartSandbox(() => throw new InvalidOperationException()));
        Assert.Throws<PlaytestException>(() => Driver.StartSandbox(() => Sprite.Named("no/such-sprite")));

        using var game = Driver.StartSandbox();
        Assert.Throws<PlaytestException>(() => game.RunUntil(() => false, timeoutSeconds: 0.1));
    }

    [Fact]
    public void A_click_reaches_the_named_button_unless_something_covers_it()
    {
        var clicked = new List<string>();
        using var game = Driver.StartSandbox(() =>
        {
            var canvas = new SceneObject("Canvas").Add(new Canvas(480)).Owner;
            // Both buttons are called "Ok", so only the path through the panel, as in "Right/Ok",
            // tells them apart.
            foreach (var (name, x) in new[] { ("Left", -200), ("Right", 200) })
            {
                var panel = new SceneObject(name, canvas);
                Box.Of(panel).X = x;
                new SceneObject("Ok", panel).With(new Image()).Add<Button>().Clicked += () => clicked.Add(name);
            }
        });

        game.Click("Right/Ok");
        game.DoubleClick("Left/Ok");
        Assert.Equal(["Right", "Left", "Left"], clicked);

        new SceneObject("Backdrop", Scene.Find("Canvas")).Add<Image>().Box.Stretch();
        // The backdrop is added last and stretched over the canvas, so it covers the buttons. The
        // error must name what is in the way.
        Assert.Contains("Backdrop", Assert.Throws<PlaytestException>(() => game.Click("Ok")).Message);
    }

    [Fact]
    public void A_restart_finds_the_saved_game_and_the_folder_goes_with_the_driver()
    {
        var game = Driver.StartSandbox(options: new() { Progress = Players.After(levelsCompleted: 7, money: 120) });
        // The variable is declared outside the using so that its folder can still be looked up
        // after disposal.
        using (game)
        {
            game.Progress.Money += 5;
            game.Restart(Scene.Name);
            Assert.Equal((7, 125), (game.Progress.LevelsCompleted, game.Progress.Money));
        }

        Assert.False(Directory.Exists(game.Data.Root));
    }
}
