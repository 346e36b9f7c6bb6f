/*
 * Turns button presses into calls on the shared AdManager and appends its callbacks to one label
 * as a running log. OnStart must run before anything is logged, since it attaches the handlers.
 * Showing an ad only starts work there; the outcome arrives later through a callback.
 */
namespace Kelvador.Game.Services;

/// <summary>A developer's panel that drives the secondary ad wrapper by hand and prints what it reports.</summary>
public sealed class UIInteracts(Label displayText) : Component
{
    private readonly Label _displayText = displayText;

    public void LoadReward() => AdManager.Instance.LoadRewardedAd();

    public void ShowReward() => AdManager.Instance.DisplayRewardAd();

    public void ShowBanner() => AdManager.Instance.DisplayBannerAd();

    protected override void OnStart()
    {
        var wrapper = AdManager.Instance;
        wrapper.OnAdInitializedCallback += OnInit;
        wrapper.OnInterstitialAdLoadedCallback += OnLoad;
        wrapper.OnBannerAdLoadedCallback += OnLoad;
        wrapper.OnInterstitialAdDisplayedCallback += OnLoad;
        wrapper.OnBannerAdDisplayedCallback += OnLoad;
        wrapper.OnInterstitialClickedCallback += OnClick;
        wrapper.OnInterstitialCompletedCallback += OnCompleted;
    }

    private void OnInit(bool succeeded) => _displayText.Text += succeeded ? "Init success" : "Init failed";

    /// <summary>
    /// Serves both the loaded and the displayed events, so only the message tells them apart; the
    /// flag does not affect the text.
    /// </summary>
    private void OnLoad(bool succeeded, string message) => _displayText.Text += "\n" + message;

    private void OnClick() => _displayText.Text += "\nClicked";

    private void OnCompleted() => _displayText.Text += "\nCompleted";
}
