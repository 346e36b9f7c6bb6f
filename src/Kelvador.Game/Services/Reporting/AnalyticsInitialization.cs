using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Forwards events to the analytics service once that has been found able to run. Earlier ones are dropped.</summary>
public sealed class AnalyticsInitialization : Component
{
    private static readonly Singleton<AnalyticsInitialization> Registered = new();

    private IAnalytics? service;

    /// <summary>Null in a run that did not pass through the start-up scene; an event is then simply not logged.</summary>
    public static AnalyticsInitialization? Instance => Registered.Find();

    public void LogEvent(string message) => service?.LogEvent(message);

    public void LogEvent(string title, string parameterName, string parameterValue) =>
        service?.LogEvent(title, parameterName, parameterValue);

    protected override void OnAttach()
    {
        if (!Registered.ClaimForRun(this))
            Owner.Destroy();
    }

    protected override void OnStart() => Run(Check(GamePlatform.Current.Analytics));

    private IEnumerable<Wait> Check(IAnalytics analytics)
    {
        var check = analytics.CheckDependencies();
        yield return check.End;
        var status = check.IsCompletedSuccessfully ? check.Result : AnalyticsStatus.Failed;
        if (status == AnalyticsStatus.Available)
            service = analytics;
        else
            Log.Error($"Could not resolve all analytics dependencies: {status}");
    }
}
