namespace Kelvador.Game.Platform;

/// <summary>Writes events to the game's log. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public Task<AnalyticsStatus> CheckDependencies() => Task.FromResult(AnalyticsStatus.Available);

    public void LogEvent(string name) => Log.Info($"analytics: {name}");

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent($"{name} ({parameterName} = {parameterValue})");
}
