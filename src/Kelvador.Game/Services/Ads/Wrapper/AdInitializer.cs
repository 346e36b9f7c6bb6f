namespace Kelvador.Game.Services;

/// <summary>Where a second ad network would be started. None is bound, so the wrapper's start-up never completes.</summary>
public sealed class AdInitializer : Component
{
    public void SetupAdInitialization(string? gameId, bool testMode)
    {
    }

    public void OnInitializationComplete()
    {
    }
}
