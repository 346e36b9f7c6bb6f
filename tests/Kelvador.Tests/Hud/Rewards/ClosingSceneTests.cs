/*
 * Starts the closing scene directly and reads its effects at two moments: after 0.4 seconds the
 * game has been saved but no firework heard, and four seconds later seven have sounded.
 */
using Kelvador.Game.Core;
using Kelvador.Playtest;

namespace Kelvador.Tests.Hud;

public sealed class ClosingSceneTests
{
    [Fact]
    public void It_saves_lets_off_seven_fireworks_and_leads_to_the_shop()
    {
        using var game = Driver.Start(Scenes.Completed);
        game.Run(0.4);
        Assert.Equal((1, 0), (game.Progress.SaveFileCounter, game.Audio.TimesPlayed("firework")));

        game.Run(4);
        Assert.Equal(7, game.Audio.TimesPlayed("firework"));
        game.Click("ContinueButton");
        game.RunUntilScene(Scenes.Upgrades);
    }
}
