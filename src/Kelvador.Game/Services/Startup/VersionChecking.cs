using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Asks the store for a newer version and, if there is one, has it downloaded and installed.</summary>
public sealed class VersionChecking : Component
{
    private IUpdateManager? _appUpdateManager;
    private Action? _callback;

    /// <summary>The callback runs once, when the check is over and has not restarted the game.</summary>
    public void CheckForUpdate(Action? callback)
    {
        _callback = callback;
        try
        {
            _appUpdateManager = GamePlatform.Current.Updates.CreateManager();
            Run(Check(_appUpdateManager, _appUpdateManager.RequestInfo()));
        }
        catch (Exception error)
        {
            // A store that is missing or broken, in whatever way, must not keep the game from starting.
            Log.Info($"No update check: {error.Message}");
            callback?.Invoke();
        }
    }

    private IEnumerable<Wait> Check(IUpdateManager manager, Task<UpdateInfo?> request)
    {
        while (!request.IsCompleted)
            yield return Wait.NextFrame;

        if (request is { IsCompletedSuccessfully: true, Result: { Availability: UpdateAvailability.Available } info })
        {
            var download = manager.StartFlexibleUpdate(info, allowAssetPackDeletion: false);
            yield return download.End;
            if (download is { IsCompletedSuccessfully: true, Result: not (UpdateStatus.Failed or UpdateStatus.Cancelled) })
                yield return manager.CompleteUpdate().End;
        }

        _callback?.Invoke();
    }
}
