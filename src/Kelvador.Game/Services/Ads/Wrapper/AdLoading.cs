using System.Runtime.InteropServices;

namespace Kelvador.Game.Services;

/// <summary>Loads one format of ad for the secondary wrapper and passes on what its network reports.</summary>
public abstract class AdLoading : Component
{
    protected AdLoading() => ResponseAdapter = new AdLoadingResponseAdapter(this);

    public Action<bool, string>? OnAdLoaded { get; set; }

    public AdLoadingResponseAdapter ResponseAdapter { get; }

    public void Load(AdSettingConstants.eAdUnitId unit, OSPlatform platform = default) => LoadUnit(unit.ToString());

    public void ReportLoaded() => Report(true, "Ad loaded successfully.");

    public void ReportFailedToLoad(string error) => Report(false, "Ad failed to load: " + error);

    /// <summary>The format's own load. No network is bound, so no format has anything to do here.</summary>
    protected virtual void LoadUnit(string unit)
    {
    }

    private void Report(bool loaded, string message)
    {
        Log.Info(message);
        OnAdLoaded?.Invoke(loaded, message);
    }
}
