namespace Kelvador.Game.Platform;

/// <summary>Stands in for an ad network: it fills the kinds that the settings allow with panels inside the game's window.</summary>
public sealed class LocalAdNetwork(AdFill fill) : IAdNetwork
{
    // The stand-in has no devices or audiences to tell apart, and no partners.
    public void Configure(AdConfiguration configuration)
    {
    }

    public void InitializeMediationPartner()
    {
    }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> completed) => Runtime.Current.Post(() => completed([]));

    public IAd Create(AdKind kind, string unitId) => new LocalAd(kind, fills: fill switch
    {
        AdFill.All => true,
        AdFill.Rewarded => kind == AdKind.Rewarded,
        _ => false,
    });

    public void OpenInspector() => Log.Info($"ads: a local stand-in that fills {fill}");
}
