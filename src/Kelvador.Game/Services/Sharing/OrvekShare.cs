/*
 * Sends the player out to a share sheet or a video channel and pays coins when the game regains
 * focus. The static entry points leave a reward type and a callback in state kept for the run;
 * OnFocusChanged picks a judge by that type and then clears it. A judge either refuses the return
 * or calls Pay, which sets a flag in the preferences, adds the coins and runs the callback.
 */
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Pays the publisher's coins for sharing the game or subscribing to its channel, judged when the player comes back.</summary>
public sealed class OrvekShare : Component
{
    public const string youTubeSubUrl = PublisherPages.VideoChannel;

    private const string subject = "Hey! I'm playing this This awesome Game! Try this out \n";
    private const string Link = OrvekBridge.urlPlayStore + AppInfo.Identifier;
    private const string SharedKey = "IsWhatAppShare";
    private const string SubscribedKey = "IsSubscribeChannel";
    private const string Yes = "true";
    private const string ShareCredit = "WhatsAppShare";
    private const string ChannelCredit = "YouTubeBy";
    private const int GShareCoins = 25;
    private const int NShareCoins = 200;
    private const int SubscriptionCoins = 1000;
    /// <summary>
    /// The limit itself is not quick: a return 2.9 seconds after the stored time is quick, one
    /// after 3 seconds is not.
    /// </summary>
    private const float QuickReturnSeconds = 3;

    private static readonly Singleton<OrvekShare> Registered = new();
    private static readonly PerRun<RunState> State = new(() => new RunState());

    /// <summary>
    /// Quick returns so far for each share type. They belong to the component, while the count for
    /// subscriptions is kept for the run.
    /// </summary>
    private int whatsAppGCount, whatsAppNCount;

    public static OrvekShare? instance => Registered.Value;

    /// <summary>The reward that the next return to the game is judged for; empty for none.</summary>
    public static string freeCreditType { get => State.Value.freeCreditType; set => State.Value.freeCreditType = value; }

    private static Preferences Preferences => Runtime.Current.Preferences;

    private static bool IsQuickReturn => (float)(Clock.Now - State.Value.nativeOutTime) < QuickReturnSeconds;

    /// <summary>Opens the share sheet. Each type, "G" or "N", pays once; the callback runs when it does.</summary>
    public static void WhatsAppShare(string shareType, Action? callback)
    {
        State.Value.callBack = callback;
        // A type that has been paid still opens the sheet, but sets no reward, so that coming back
        // does not pay it again.
        if (IsWhatAppShared(shareType))
            OrvekBridge.ToastMessage("Already Rewarded for sharing");
        else
            freeCreditType = ShareCredit + shareType;
        OnShareNative();
    }

    public static void OnYoutubeSubscribeBy(Action? callBack)
    {
        State.Value.callBack = callBack;
        State.Value.nativeOutTime = Clock.Now;
        freeCreditType = ChannelCredit;
        // Opened last, so that the callback, time and reward type are in place before the player
        // can come back.
        WebAddress.Open(youTubeSubUrl);
    }

    /// <summary>
    /// Does nothing while no component has been attached.
    /// </summary>
    public static void OnShareNative() => instance?.ShareNative();

    /// <summary>
    /// Only the exact text "true" counts as shared; a missing flag or "True" does not.
    /// </summary>
    public static bool IsWhatAppShared(string shareType) => Preferences.GetString(SharedKey + shareType) == Yes;

    public static void SetIsWhatAppShare(string shareType, string _val) => Preferences.SetString(SharedKey + shareType, _val);

    public static bool IsSubscribeChannel() => Preferences.GetString(SubscribedKey) == Yes;

    public static void SetIsSubscribeChannelTo(string _val) => Preferences.SetString(SubscribedKey, _val);

    public static void SetSubscriptionOnOverCount() => SetIsSubscribeChannelTo(Yes);

    public void ShareNative() => Run(RequestShare());

    /// <summary>
    /// A component attached later takes over as the instance.
    /// </summary>
    protected override void OnAttach() => Registered.Value = this;

    protected override void OnFocusChanged(bool focused)
    {
        // Losing focus must leave the reward type alone, since it is judged on the way back.
        if (!focused)
            return;

        // An empty or unknown type matches no branch and pays nothing. "YouTube" is not set in
        // this class, but can come in through the public setter.
        if (freeCreditType == ShareCredit + "G")
            JudgeShare("G", GShareCoins, ref whatsAppGCount);
        else if (freeCreditType == ShareCredit + "N")
            JudgeShare("N", NShareCoins, ref whatsAppNCount);
        else if (freeCreditType is ChannelCredit or "YouTube")
            JudgeSubscription();
        // Cleared after a refusal too, so the player has to start the share or subscription again
        // for a second try.
        freeCreditType = "";
    }

    private static IEnumerable<Wait> RequestShare()
    {
        yield return Wait.EndOfFrame;
        GamePlatform.Current.Device.Share(AppInfo.ProductName, subject + Link);
    }

    // Nobody can tell whether the player really shared: a first quick return is refused, and a second is believed.
    private static void JudgeShare(string shareType, int coins, ref int quickReturns)
    {
        if (!IsQuickReturn)
        {
            State.Value.nativeOutTime = Clock.Now;
        }
        else if (quickReturns++ == 0)
        {
            // The count is compared before it is raised: the first quick return sees 0 and is
            // refused, the next sees 1 and goes on to the payment. It is not set back, so later
            // quick returns pass as well.
            OrvekBridge.ToastMessage("Must Share With Group, Try Again");
            return;
        }

        Pay(coins, SharedKey + shareType);
        OrvekBridge.ToastMessage($"Successfully Rewarded {coins} Coins");
    }

    /// <summary>
    /// Quick returns alternate here: the first raises the count to 1 and is refused, the second
    /// sets it back to 0 and is paid, and a third would be refused again. A slow return is paid and
    /// leaves the count alone.
    /// </summary>
    private static void JudgeSubscription()
    {
        var state = State.Value;
        if (!IsQuickReturn)
        {
            state.nativeOutTime = Clock.Now;
        }
        else if (state.subscriptionCount > 0)
        {
            state.subscriptionCount = 0;
        }
        else
        {
            state.subscriptionCount++;
            OrvekBridge.ToastMessage("Must subscribe to channel, Try Again");
            return;
        }

        OrvekBridge.ToastMessage("You just rewarded 1,000 coins for subscribing our channel");
        Pay(SubscriptionCoins, SubscribedKey);
    }

    private static void Pay(int coins, string flag)
    {
        // The flag and the balance are written before the callback runs, so that it sees both up
        // to date: 100 coins and a reward of 25 read as 125.
        Preferences.SetString(flag, Yes);
        GameData.SetCurrency(GameData.eCurrencyType.gold, GameData.GetCurrency(GameData.eCurrencyType.gold) + coins);
        State.Value.callBack?.Invoke();
    }

    private sealed class RunState
    {
        public string freeCreditType = "";
        public Action? callBack;
        public double nativeOutTime;
        public int subscriptionCount;
    }
}
