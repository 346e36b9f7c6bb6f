namespace Kelvador.Game.Platform;

public enum AnalyticsStatus
{
    Available,
    Disabled,
    Missing,
    Outdated,
    Failed,
}
