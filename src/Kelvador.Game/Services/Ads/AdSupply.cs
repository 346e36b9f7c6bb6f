using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Keeps one kind of ad coming: a spent one is requested again at once, one that failed to load after a delay.</summary>
internal sealed class AdSupply(Component owner, double retrySeconds, Action request, Action<AdEvent>? report = null)
{
    private Routine? retry;

    public eEventResult State { get; set; }

    /// <summary>Requests an ad, unless one is on its way, loaded or showing.</summary>
    public void Request()
    {
        if (State is eEventResult.loaded or eEventResult.opening or eEventResult.requested)
            return;

        State = eEventResult.requested;
        request();
    }

    public void Handle(AdEvent what)
    {
        State = what switch
        {
            AdEvent.Loaded => eEventResult.loaded,
            AdEvent.FailedToLoad => eEventResult.failedToLoad,
            AdEvent.Opening => eEventResult.opening,
            AdEvent.Closed => eEventResult.closed,
            AdEvent.FailedToShow => eEventResult.failedToShow,
            AdEvent.Rewarded => eEventResult.none,
            _ => State,
        };

        if (what == AdEvent.FailedToLoad)
        {
            retry?.Stop();
            retry = owner.After(Wait.Seconds(retrySeconds), Request);
            return;
        }

        report?.Invoke(what);
        Request();
    }
}
