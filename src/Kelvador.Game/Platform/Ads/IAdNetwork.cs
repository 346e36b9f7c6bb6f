namespace Kelvador.Game.Platform;

/// <summary>An ad network. It raises every event on the game's thread, and never inside the call that caused it.</summary>
public interface IAdNetwork
{
    void Configure(AdConfiguration configuration);

    /// <summary>Starts the network and later reports how its mediation adapters stand. Ads may be requested meanwhile.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> completed);

    void InitializeMediationPartner();

    /// <summary>Makes an ad that has not been asked to load yet.</summary>
    IAd Create(AdKind kind, string unitId);

    /// <summary>Opens the network's tool for developers.</summary>
    void OpenInspector();
}
