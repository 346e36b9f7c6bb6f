using Kelvador.Sharing;
using static Kelvador.Game.Editor.UserLevelsMenuController;

namespace Kelvador.Game.Editor;

/// <summary>A request for one page of a list of shared levels, and then the cache's entry for that page.</summary>
public sealed class ListLevelsRequest(
    LevelListType levelListType, LevelListPeriodType levelListPeriodType, int pageSize, int pageIndex,
    LoadLevelsListCallbackType loadLevelsListCallbackType)
{
    public const int WITHRESULT_EXPIRATION_TIMEOUT_MIN = 5;

    /// <summary>Has no effect: an entry stays for as long as its reply is awaited.</summary>
    public const int NORESULT_EXPIRATION_TIMEOUT_MIN = 6;

    public LevelListType LevelListType { get; } = levelListType;

    public LevelListPeriodType LevelListPeriodType { get; } = levelListPeriodType;

    public int PageSize { get; } = pageSize;

    public int PageIndex { get; } = pageIndex;

    public LoadLevelsListCallbackType LoadLevelsListCallbackType { get; } = loadLevelsListCallbackType;

    /// <summary>When the reply arrived, good or bad; null until then.</summary>
    public DateTime? ResultTimestamp { get; set; }

    public Task<ExchangeReply>? Request { get; private set; }

    /// <summary>Which shuffle a page of the random list belongs to. It is no part of the cache key.</summary>
    public int Seed { get; init; }

    public ListLevelsRequest AssociateWWW(Task<ExchangeReply> request)
    {
        Request = request;
        return this;
    }

    public bool Matches(ListLevelsRequest other) =>
        (LoadLevelsListCallbackType, LevelListType, LevelListPeriodType, PageIndex, PageSize)
        == (other.LoadLevelsListCallbackType, other.LevelListType, other.LevelListPeriodType, other.PageIndex, other.PageSize);

    public LevelListQuery ToQuery(string? playerId) =>
        new((LevelListOrder)LevelListType, (LevelListPeriod)LevelListPeriodType, PageSize, PageIndex, playerId, Seed);
}
