namespace Kelvador.Game.Platform;

/// <summary>What an ad reports, from its loading to its closing.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Closed,
    FailedToShow,
    Rewarded,
    ImpressionRecorded,
}
