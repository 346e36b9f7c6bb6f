/*
 * Shows short toasts and the full-screen ad, using what OrvekInHouseAds has downloaded. ShowBigAd
 * refreshes both panels through SetMoreGames, picks one by orientation, and takes down the banner
 * that would overlap it. Whether a banner was showing is remembered in loadBannerOnClose, and the
 * closing methods bring it back through ShowBannerIfWasShowing.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>The publisher's overlay: a toast, and a full-screen ad for another of its games.</summary>
public sealed class OrvekUI : Component
{
    private const double ToastSeconds = 2;

    private static readonly Singleton<OrvekUI> Registered = new();

    private bool loadBannerOnClose;
    private Routine? toastEnd;

    public static OrvekUI? instance => Registered.Value;

    public required MoreGamesContent bigAdContentP { get; init; }
    public required MoreGamesContent bigAdContentL { get; init; }
    public required Label textToastMsg { get; init; }
    public required SceneObject objToastMsg { get; init; }

    public void ShowToastMsg(string msg)
    {
        textToastMsg.Text = msg;
        objToastMsg.Active = true;
        // Without stopping the earlier timer, a second toast shown 1.5 seconds after the first
        // would vanish after half a second instead of its full two.
        toastEnd?.Stop();
        toastEnd = After(Wait.Seconds(ToastSeconds), DisableToastMessage);
    }

    public void DisableToastMessage() => objToastMsg.Active = false;

    /// <summary>Shows the ad for the way the screen is held, if its picture has arrived.</summary>
    public void ShowBigAd()
    {
        // Must come first: it hides both panels and updates the sprites, and the check below
        // relies on the latest picture. With no picture the method returns before touching the
        // banner.
        SetMoreGames();
        var slot = IsPortrait() ? bigAdContentP : bigAdContentL;
        if (slot.img.Sprite is null)
            return;

        slot.rect.Owner.Active = true;
        HideBannerForOverlapping();
    }

    public bool IsBigAdActive() => bigAdContentP.rect.Owner.IsActiveInScene || bigAdContentL.rect.Owner.IsActiveInScene;

    public void ButtonCloseBigAd()
    {
        ShowBannerIfWasShowing();
        bigAdContentP.rect.Owner.Active = bigAdContentL.rect.Owner.Active = false;
    }

    public void ShowMoreGames()
    {
        Log.Info($"Screen Orientation {GamePlatform.Current.Device.Orientation}");
        SetMoreGames();
        WebAddress.Open(OrvekGames.urlPlayStoreAccount);
    }

    /// <summary>Gives both panels the latest pictures and leaves them hidden.</summary>
    public void SetMoreGames()
    {
        var ads = OrvekInHouseAds.instance;
        // Where no ad source is registered, an empty entry clears the picture, which keeps
        // ShowBigAd from opening a blank panel.
        SetLinkAndImage(bigAdContentL, ads?.bigAdData ?? new InHouseAdsData(), false);
        SetLinkAndImage(bigAdContentP, ads?.bigAdDataPortrait ?? new InHouseAdsData(), false);
    }

    public void SetLinkAndImage(MoreGamesContent toContent, InHouseAdsData data, bool enableRect)
    {
        toContent.rect.Owner.Active = enableRect;
        toContent.img.Sprite = data.sprite;
        toContent.appid = data.appId;
        foreach (var button in (Button[])[toContent.img.Owner.Get<Button>(), toContent.btnDownload])
        {
            // SetMoreGames runs again and again on the same buttons; without this, handlers would
            // pile up and one click would open the store page several times. It also means that
            // listeners added elsewhere do not survive.
            button.RemoveListeners();
            // The identifier is read at the click, not captured now, so the link follows later
            // changes to the slot.
            button.Clicked += () => OrvekBridge.OpenStorePage(toContent.appid);
        }
    }

    public void ShowExitAd() => SetMoreGames();

    public void ButtonCloseExitPic() => ShowBannerIfWasShowing();

    public void ButtonCloseMoreGames() => ShowBannerIfWasShowing();

    public void HideBannerForOverlapping()
    {
        // Visibility has to be read before the banner is hidden, or there would be nothing to
        // restore on closing.
        loadBannerOnClose = OrvekBridge.IsBannerVisible();
        OrvekBridge.HideBanner();
    }

    public void ShowBannerIfWasShowing()
    {
        if (!loadBannerOnClose)
            return;

        // Cleared before showing, so a second close does not ask for the banner again.
        loadBannerOnClose = false;
        OrvekBridge.ShowBanner(true);
    }

    /// <summary>
    /// Any orientation other than Portrait counts as landscape when ShowBigAd picks its panel.
    /// </summary>
    public bool IsPortrait() => GamePlatform.Current.Device.Orientation == ScreenOrientation.Portrait;

    protected override void OnAttach() => Registered.Value = this;
}
