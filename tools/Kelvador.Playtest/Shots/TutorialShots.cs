using Kelvador.Content.Services;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

internal static class TutorialShots
{
    [Shot]
    public static void Walk(Album album)
    {
        using var game = Driver.StartLevel(1, GameplayModes.TutorialLevel, new() { Prepare = _ => PublisherObjects.Place() });
        new TutorialWalk(game, name => album.Take(name)).Play();
        game.Run(3);
        album.Take("results");
    }

    [Shot]
    public static void StaticPads(Album album)
    {
        using var game = Driver.StartLevel(1, GameplayModes.TutorialLevel, new() { Progress = record => record.UseStaticControls = true });
        game.Run(3);
        album.Take();
        game.Click("PauseButton");
        game.Run(0.5);
        album.Take("paused");
    }
}
