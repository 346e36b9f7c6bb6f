using System.Runtime.InteropServices;

namespace Kelvador.Game.Services;

/// <summary>Shows one format of ad for the secondary wrapper and passes on what its network reports.</summary>
public abstract class AdDisplayer : Component
{
    private const string Displayed = "Ad displayed successfully.";

    public Action<bool, string>? OnAdDisplayed { get; set; }

    public Action? OnAdClicked { get; set; }

    public Action? OnAdCompleted { get; set; }

    public void Show(AdSettingConstants.eAdUnitId unit, OSPlatform platform = default) => ShowUnit(unit.ToString());

    public void ReportShowStarted()
    {
        Log.Info(Displayed);
        OnAdDisplayed?.Invoke(true, Displayed);
    }

    public void ReportClicked()
    {
        Log.Info("Ad clicked.");
        OnAdClicked?.Invoke();
    }

    /// <summary>The format's own show. No network is bound, so no format has anything to do here.</summary>
    protected virtual void ShowUnit(string unit)
    {
    }
}
