/*
 * Accepts requests for interstitials and banners, but acts on neither.
 */
namespace Kelvador.Game.Services;

// PENDING(services)
public static class OrvekBridge
{
    public static void ShowInterstitialAd(bool isShow)
    {
    }

    public static void ShowBanner(bool isShow)
    {
    }
}
