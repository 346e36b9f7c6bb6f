/*
 * Follows an app-open ad from loading to its end. AdNetworkController gives Handle to the ad as
 * its listener, and reads Loaded and IsShowing to decide whether one can be shown.
 */
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>The app-open ad. Unlike the other kinds it is not requested again once it has been used.</summary>
internal sealed class AppOpenAdSlot
{
    public IAd? Loaded { get; private set; }

    public bool IsShowing { get; private set; }

    public void Handle(IAd ad, AdEvent what)
    {
        // A failed load has no case here: the slot stays as it was and no retry is booked.
        switch (what)
        {
            case AdEvent.Loaded:
                Loaded = ad;
                break;
            case AdEvent.Opening:
                IsShowing = true;
                LogLater("AppOpenAd presented.");
                break;
            case AdEvent.ImpressionRecorded:
                LogLater("AppOpenAd recorded an impression.");
                break;
            case AdEvent.Closed:
                LogLater("AppOpenAd dismissed.");
                Discard();
                break;
            case AdEvent.FailedToShow:
                Discard();
                break;
        }
    }

    private static void LogLater(string line) => Runtime.Current.Post(() => Log.Info(line));

    private void Discard()
    {
        IsShowing = false;
        // Destroying is posted, which keeps it out of the ad event that is still being handled.
        Runtime.Current.Post(() =>
        {
            Loaded?.Destroy();
            Loaded = null;
        });
    }
}
