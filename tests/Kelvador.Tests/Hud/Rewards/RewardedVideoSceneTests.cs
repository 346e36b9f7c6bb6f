/*
 * Follows a rewarded video from the shop's offer through the choice of a box and back to the shop,
 * and checks how the reward is announced, doubled and paid. NextRewardValue is static state shared
 * with the game: the offer sets it, and the tests read it back to work out the expected sum. The
 * remaining tests cover a video that fails, the rule for when an offer is drawn anew, and the
 * scene that only passes the player on.
 */
using Kelvador.Content.Hud;
using Kelvador.Game.Core;
using Kelvador.Playtest;
using static Kelvador.Game.Hud.PlayRewardedAdSceneController;

namespace Kelvador.Tests.Hud;

public sealed class RewardedVideoSceneTests
{
    /// <summary>
    /// The income is set after the preset has run; 1000 puts the offer between 2600 and 3000.
    /// </summary>
    private static readonly Action<GlobalGameStats> Player = Players.After(5) + (record => record.MaxLevelIncome = 1000);

    [Fact]
    public void A_watched_video_leads_to_the_boxes_and_the_first_pick_pays_double_once()
    {
        using var game = Rewards.StartWithVideoOnOffer(Player);
        game.AcceptVideoOffer();
        game.EndVideo(watched: true);
        Assert.StartsWith("Thank You!\n", game.TextOf("AdResultDebugText"));
        Assert.False(game.CanClick("BackButton"));

        // The first click settles the choice, so neither the second click nor the other box may
        // add to the reward.
        game.DoubleClick("Prize3Button");
        game.Click("Prize1Button");
        game.RunUntil(() => game.CanClick("BackButton"));
        Assert.Equal($"{2 * NextRewardValue}", game.TextOf("ProfitText"));
        Assert.Equal(3, game.Audio.TimesPlayed("prize-box-pop"));

        GoBack(game);
        Assert.InRange(NextRewardValue, 2600, 3000);
        Assert.Equal(2 * NextRewardValue, game.Progress.Money);
    }

    [Fact]
    public void Closing_the_video_early_is_forgiven_only_once()
    {
        using var game = Rewards.StartWithVideoOnOffer(Player);
        game.AcceptVideoOffer();
        game.EndVideo(watched: false);
        game.Click("Prize1Button");
        game.RunUntil(() => game.CanClick("BackButton"));
        // The calendar moves on so that the shop makes its offer again.
        game.Calendar += TimeSpan.FromMinutes(10);
        GoBack(game);

        game.AcceptVideoOffer();
        game.EndVideo(watched: false);
        Assert.Equal("Please do not skip rewarded video ad to get coins.", game.TextOf("AdResultDebugText"));
        Assert.False(game.CanClick("Prize1Button"));
        GoBack(game);
        // The second round pays nothing, so the balance is still the doubled reward of the first.
        Assert.Equal(2 * NextRewardValue, game.Progress.Money);
    }

    [Fact]
    public void A_video_that_fails_pays_nothing_and_has_a_way_back()
    {
        using var game = Driver.Start(Scenes.Upgrades, new() { Progress = Player });
        // The video scene is loaded without the shop's dialog, so the test itself has to name the
        // scene that the back button leads to.
        GlobalCommons.Instance.SceneToTransferTo = Scenes.Upgrades;
        Scene.Load(Scenes.RewardedAd);
        game.RunUntil(() => game.IsShowing("Apology"));

        Assert.Equal("Oops! Something went wrong.", game.TextOf("AdResultDebugText"));
        GoBack(game);
        Assert.Equal(0, game.Progress.Money);
    }

    [Fact]
    public void Later_picks_pay_double_exactly_when_the_picked_box_shows_it()
    {
        // Collects both results of the draw, doubled and plain. Seeds are tried from 1 up to 20
        // and the loop stops once both have been seen; the final assertion fails if they gave one
        // kind only.
        HashSet<bool> outcomes = [];
        for (var seed = 1; seed <= 20 && outcomes.Count < 2; seed++)
        {
            // With the first pick marked as used, doubling is left to chance, which the seed
            // decides.
            using var game = Rewards.StartWithVideoOnOffer(Player + (record => record.FirstRewadPrizePicked = true), seed);
            game.AcceptVideoOffer();
            game.EndVideo(watched: false);
            var picked = game.PlaceOf("Prize2Button");
            game.Click("Prize2Button");
            game.Run(1);

            // The x2 picture within one unit of the picked box means that this box was the doubled
            // one.
            var doubled = MathF.Abs(game.PlaceOf("x2Image").X - picked.X) < 1;
            Assert.Equal(NextRewardValue * (doubled ? 2 : 1), game.Progress.Money);
            outcomes.Add(doubled);
        }

        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void The_shop_repeats_its_offer_until_the_results_screen_has_made_one()
    {
        using var game = Driver.StartSandbox();
        var first = SetNextRewardValue(RewadResetLocation.Upgrades);
        Assert.Contains(first, (int[])[200, 300]);

        game.Progress.MaxLevelIncome = 1000;
        // The income has risen to 1000, but the shop keeps its old offer until the results screen
        // draws one. After that the shop draws too, so an income of 10,000 gives 26,000 to 30,000.
        Assert.Equal(first, SetNextRewardValue(RewadResetLocation.Upgrades));
        Assert.Contains(SetNextRewardValue(RewadResetLocation.LevelResults), (int[])[2600, 2700, 2800, 2900, 3000]);

        game.Progress.MaxLevelIncome = 10_000;
        Assert.InRange(SetNextRewardValue(RewadResetLocation.Upgrades), 26_000, 30_000);
    }

    [Fact]
    public void The_transit_scene_moves_straight_on()
    {
        using var game = Driver.Start(Scenes.Upgrades);
        GlobalCommons.Instance.SceneToTransferTo = Scenes.Achievements;
        Scene.Load(RewardsContent.TransitScene);
        game.Run(1);
        Assert.Equal(Scenes.Achievements, Scene.Name);
    }

    /// <summary>
    /// Shared way out: the double click checks that leaving twice does no harm, and the physics
    /// step must be back to a whole frame in the shop.
    /// </summary>
    private static void GoBack(Driver game)
    {
        game.DoubleClick("BackButton");
        game.RunUntilScene(Scenes.Upgrades);
        Assert.Equal(Clock.FrameSeconds, Clock.PhysicsStep);
    }
}
