/*
 * Checks the coins paid for sharing and subscribing, which depend on how long the player stays
 * away. A test calls OrvekShare, then LeaveAndReturn drops the focus, runs the given seconds and
 * restores it, and the coins and the toast are read. xUnit builds an instance for each case, so
 * the game and the callback count start afresh.
 */
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class ShareRewardTests : IDisposable
{
    private const string Subscribed = "You just rewarded 1,000 coins for subscribing our channel";

    private readonly Driver game = ServiceRun.WithPublisher();
    private int callbacks;

    private static int Coins => GameData.GetCurrency(GameData.eCurrencyType.coins);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("G", 25)]
    [InlineData("N", 200)]
    public void A_share_is_paid_once_and_not_into_the_wallet(string type, int coins)
    {
        var wallet = game.Progress.Money;
        Share(type, secondsAway: 3);
        Assert.Equal($"Successfully Rewarded {coins} Coins", game.Toast);
        Assert.EndsWith("Try this out \n" + OrvekBridge.urlPlayStore + AppInfo.Identifier, game.Clipboard);

        // A further absence with no new share before it must neither pay nor call back.
        game.LeaveAndReturn(3);
        Share(type, secondsAway: 1);
        Assert.Equal("Already Rewarded for sharing", game.Toast);
        // The totals are read after a restart, so the coins and the shared mark must have been
        // saved.
        game.Restart();
        Assert.Equal((coins, 1, true, wallet), (Coins, callbacks, OrvekShare.IsWhatAppShared(type), game.Progress.Money));
    }

    [Fact]
    public void Only_the_first_quick_return_of_each_type_is_refused()
    {
        // Each type uses up its own refusal here, so the third share pays 25 although it is just
        // as quick.
        Share("G", 0);
        Share("N", 0);
        Assert.Equal((0, "Must Share With Group, Try Again"), (Coins, game.Toast));
        Share("G", 0);
        Assert.Equal(25, Coins);
    }

    [Fact]
    public void A_subscription_is_paid_on_a_slow_return_and_on_every_second_quick_one()
    {
        // Coins in the table are running totals. The third visit is refused again, so a paid quick
        // return starts the count anew.
        const string refused = "Must subscribe to channel, Try Again";
        (int Away, int Coins, string Toast)[] visits = [(1, 0, refused), (1, 1000, Subscribed), (1, 1000, refused), (3, 2000, Subscribed)];
        foreach (var (away, coins, toast) in visits)
        {
            OrvekShare.OnYoutubeSubscribeBy(null);
            game.LeaveAndReturn(away);
            Assert.Equal((coins, toast, coins > 0), (Coins, game.Toast, OrvekShare.IsSubscribeChannel()));
        }

        Assert.Equal(visits.Length, game.OpenedAddresses.Count);
    }

    private void Share(string type, double secondsAway)
    {
        OrvekShare.WhatsAppShare(type, () => callbacks++);
        game.LeaveAndReturn(secondsAway);
    }
}
