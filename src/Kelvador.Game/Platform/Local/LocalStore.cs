namespace Kelvador.Game.Platform;

/// <summary>A desktop has no app store: there is no consent to ask, no update to fetch and nowhere to leave a rating.</summary>
public sealed class LocalStore : IConsentPrompt, IAppUpdates, IUpdateManager, IStoreReview
{
    public void Show(Action answered) => answered();

    public IUpdateManager CreateManager() => this;

    public Task<UpdateInfo?> RequestInfo() => Task.FromResult<UpdateInfo?>(new UpdateInfo(UpdateAvailability.NotAvailable));

    public Task<UpdateStatus> StartFlexibleUpdate(UpdateInfo info, bool allowAssetPackDeletion) => Task.FromResult(UpdateStatus.Failed);

    public Task CompleteUpdate() => Task.CompletedTask;

    public Task<ReviewToken?> Request() => Task.FromResult<ReviewToken?>(null);

    public Task<ReviewError> Launch(ReviewToken token) => Task.FromResult(ReviewError.StoreNotFound);
}
