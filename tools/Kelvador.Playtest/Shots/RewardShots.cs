/*
 * Pictures the screens that pay out rewards, and the ending. Prize and Video start from the same
 * Player record. Their short waits stop animations midway, so changing one changes the moment that
 * is shown.
 */
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

internal static class RewardShots
{
    private static readonly Action<GlobalGameStats> Player = Players.After(20, 500) + (record => record.MaxLevelIncome = 2400);

    [Shot]
    public static void Prize(Album album)
    {
        using var game = Driver.Start(Scenes.Prize, new() { Progress = Player });
        game.Run(3);
        album.Take();
        // Only punches 2, 5 and 7 are pictured, a quarter of a second after the key, but all seven
        // are made before the results.
        for (var punch = 1; punch <= 7; punch++)
        {
            game.Tap(Key.Space);
            game.Run(0.25);
            if (punch is 2 or 5 or 7)
                album.Take($"punch-{punch}");
            game.Run(1);
        }

        game.Run(1.2);
        album.Take("results");
    }

    [Shot]
    public static void Video(Album album)
    {
        using var game = Rewards.StartWithVideoOnOffer(Player);
        game.Click("ShowAdButton");
        game.Run(0.5);
        album.Take("offer");
        game.Click("YesButton");
        // The video is ended unwatched, and the shot still goes on to open a prize.
        game.EndVideo(watched: false);
        album.Take("forgiven");
        game.Click("Prize2Button");
        game.Run(0.85);
        album.Take("opening");
        game.Run(2);
        album.Take("paid");
    }

    [Shot]
    public static void NoVideo(Album album)
    {
        using var game = Driver.Start(Scenes.RewardedAd);
        game.Run(1);
        album.Take();
    }

    [Shot]
    public static void Ending(Album album)
    {
        using var game = Driver.Start(Scenes.Completed);
        game.Run(1.5);
        album.Take();
    }
}
