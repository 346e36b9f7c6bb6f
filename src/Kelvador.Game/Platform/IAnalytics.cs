namespace Kelvador.Game.Platform;

/// <summary>Where events about the game's use go.</summary>
public interface IAnalytics
{
    /// <summary>Checks, and mends if it can, what the service depends on. It may end on any thread.</summary>
    Task<AnalyticsStatus> CheckDependencies();

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);
}
