namespace Kelvador.Game.Platform;

/// <summary>An operation that fails ends in a faulted task.</summary>
public interface IUpdateManager
{
    Task<UpdateInfo?> RequestInfo();

    /// <summary>Offers the update and downloads it while the game runs; yields the status that the request ended in.</summary>
    Task<UpdateStatus> StartFlexibleUpdate(UpdateInfo info, bool allowAssetPackDeletion);

    /// <summary>Installs a downloaded update and restarts the game.</summary>
    Task CompleteUpdate();
}
