namespace Kelvador.Game.Services;

/// <summary>What a network is handed to report a load through.</summary>
public sealed class AdLoadingResponseAdapter(AdLoading loader)
{
    public void ReportLoaded() => loader.ReportLoaded();
}
