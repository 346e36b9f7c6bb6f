/*
 * Plays the tutorial level from start to finish through TutorialWalk, which calls back with a name
 * at each point to be photographed, and also captures the level with static controls.
 */
using Kelvador.Content.Services;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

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

    /// <summary>The walk again with the combo counter and the coins total kept up, beside every lesson and sign.</summary>
    [Shot]
    public static void Counters(Album album)
    {
        using var game = Driver.StartLevel(1, GameplayModes.TutorialLevel);
        var frame = 0;
        // Subscribed before Play so that it covers the whole walk. The test uses the old frame
        // value and the body the incremented one: step 0 shows 0 and 0, step 30 gives 31 / 30 = 1
        // and shows 1 and 10, step 60 shows 2 and 20.
        game.Stepped += () =>
        {
            if (frame++ % 30 == 0)
            {
                Level.gameplayUIController.ShakeComboText(frame / 30);
                Level.gameplayUIController.ShowProfitText(10 * (frame / 30));
            }
        };
        new TutorialWalk(game, name => album.Take(name)).Play();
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
