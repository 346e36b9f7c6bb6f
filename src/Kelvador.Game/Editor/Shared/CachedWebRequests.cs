namespace Kelvador.Game.Editor;

/// <summary>Keeps the pages of the level lists, failed ones too, for a few minutes and across scenes.</summary>
public sealed class CachedWebRequests
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(ListLevelsRequest.WITHRESULT_EXPIRATION_TIMEOUT_MIN);

    public List<ListLevelsRequest> CachedListLevelsRequests { get; } = [];

    public void UpdateCachedRequests()
    {
        for (var i = CachedListLevelsRequests.Count - 1; i >= 0; i--)
        {
            // The browser that asked may be gone by now, and an entry without a stamp would never expire.
            var entry = CachedListLevelsRequests[i];
            if (entry.Request is { IsCompleted: true })
                entry.ResultTimestamp ??= Clock.Calendar;

            if (entry.ResultTimestamp + Lifetime < Clock.Calendar)
            {
                CachedListLevelsRequests.RemoveAt(i);
                Log.Info("Cache result expired...");
            }
        }
    }

    /// <summary>Drops the pages of a list that is known to have changed.</summary>
    public void Forget(UserLevelsMenuController.LevelListType list) =>
        CachedListLevelsRequests.RemoveAll(entry => entry.LevelListType == list);
}
