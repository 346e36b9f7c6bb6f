using Kelvador.Content.Services;
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>The ways to the two prizes, for a <see cref="Driver"/>.</summary>
public static class Rewards
{
    public const double VideoSeconds = 15.5;

    /// <summary>Starts a run in the shop, with a video loaded and its offer open to the player.</summary>
    public static Driver StartWithVideoOnOffer(Action<GlobalGameStats> progress, int seed = 1)
    {
        var game = Driver.Start(Scenes.Achievements, new() { Seed = seed, Progress = progress, Prepare = _ => PublisherObjects.Place() });
        game.RunUntilScene(Scenes.Achievements);
        game.Calendar += TimeSpan.FromMinutes(10);
        game.Click("BackButton");
        game.RunUntilScene(Scenes.Upgrades);
        return game;
    }

    extension(Driver game)
    {
        public void AcceptVideoOffer()
        {
            game.Click("ShowAdButton");
            game.Run(0.5);
            game.Click("YesButton");
            game.RunUntilScene(Scenes.RewardedAd);
        }

        /// <summary>Sits through the video or closes it early, and waits until any prize boxes have landed.</summary>
        public void EndVideo(bool watched)
        {
            game.Run(watched ? VideoSeconds : 1);
            if (!watched)
                game.Click("StandInCloseButton");
            game.Run(1.2);
        }

        /// <summary>Clicks the prize box, wherever it is flying.</summary>
        public void PunchPrize() => game.ClickAt(game.PlaceOf("Prize"));
    }
}
