namespace Kelvador.Game.Platform;

/// <summary>The store's service for updating the game from within.</summary>
public interface IAppUpdates
{
    /// <summary>Throws where the service is missing.</summary>
    IUpdateManager CreateManager();
}

/// <summary>An operation that fails ends in a faulted task.</summary>
public interface IUpdateManager
{
    Task<UpdateInfo?> RequestInfo();

    /// <summary>Offers the update and downloads it while the game runs; yields the status that the request ended in.</summary>
    Task<UpdateStatus> StartFlexibleUpdate(UpdateInfo info, bool allowAssetPackDeletion);

    /// <summary>Installs a downloaded update and restarts the game.</summary>
    Task CompleteUpdate();
}

public sealed record UpdateInfo(UpdateAvailability Availability);

public enum UpdateAvailability
{
    Unknown,
    NotAvailable,
    Available,
    AlreadyInProgress,
}

public enum UpdateStatus
{
    Unknown,
    Pending,
    Downloading,
    Downloaded,
    Installing,
    Installed,
    Failed,
    Cancelled,
}
