using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>This game's row in the publisher's table of settings. The names are the server's.</summary>
public sealed record OrvekBasicGameSettingsData
{
    public int sno { get; init; }

    /// <summary>0 switches ads off.</summary>
    public int adsVisibility { get; init; }

    public string packageName { get; init; } = "";

    // The identifiers of the games to advertise; the last is a list with vertical bars between.
    public string bigAd { get; init; } = "";
    public string smallAd { get; init; } = "";
    public string featureAd { get; init; } = "";
    public string exitAd { get; init; } = "";
    public string moregamesAd { get; init; } = "";

    /// <summary>A version of the game, to the letter, that shows no ads.</summary>
    public string disableAdsVersions { get; init; } = "";

    /// <summary>The least seconds between two interstitials.</summary>
    public int delayInAds { get; init; }

    public int adsNetworkPriority { get; init; }

    public bool AllowsAds() => adsVisibility != 0 && disableAdsVersions != AppInfo.Version;
}
