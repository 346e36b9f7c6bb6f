namespace Kelvador.Game.Services;

/// <summary>How one kind of ad stands with the <see cref="AdNetworkController"/>.</summary>
public enum eEventResult
{
    none = 0,
    failed = 1,
    loaded = 2,
    closed = 3,
    failedToLoad = 4,
    failedToShow = 5,
    rewarded = 6,
    opening = 7,
    requested = 8,
}
