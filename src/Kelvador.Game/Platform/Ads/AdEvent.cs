namespace Kelvador.Game.Platform;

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
