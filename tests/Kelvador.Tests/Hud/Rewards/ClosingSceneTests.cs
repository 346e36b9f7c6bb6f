using Kelvador.Game.Core;
using Kelvador.Playtest;

namespace Kelvador.Tests.Hud;

public sealed class ClosingSceneTests
{
    [Fact]
    public void ItSavesLetsOffSevenFireworksAndLeadsToTheShop()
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
