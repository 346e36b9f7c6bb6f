namespace Kelvador.Game.Platform;

/// <summary>Whether the analytics service can run.</summary>
public enum AnalyticsStatus
{
    Available,
    Disabled,
    Missing,
    Outdated,
    Failed,
}
