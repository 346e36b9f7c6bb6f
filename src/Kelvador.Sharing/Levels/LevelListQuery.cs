namespace Kelvador.Sharing;

/// <summary>One page of one list.</summary>
/// <param name="Order">The list.</param>
/// <param name="Period">Applies to the hardest, most played and most liked lists.</param>
/// <param name="PageSize">Rows per page.</param>
/// <param name="PageIndex">The page, from 0.</param>
/// <param name="UserId">Whose levels <see cref="LevelListOrder.My"/> shows.</param>
/// <param name="Seed">Picks the <see cref="LevelListOrder.Random"/> list; pages asked for with one seed share no level.</param>
public sealed record LevelListQuery(
    LevelListOrder Order, LevelListPeriod Period, int PageSize, int PageIndex, string? UserId = null, int Seed = 0)
{
    public const int MaxPageSize = 50;
    public const int MaxPageIndex = 100;

    internal string? FindProblem() => this switch
    {
        _ when !Enum.IsDefined(Order) || !Enum.IsDefined(Period) => "The list or the period is unknown.",
        { PageSize: < 1 or > MaxPageSize } => $"The page size must be 1 to {MaxPageSize}.",
        { PageIndex: < 0 or > MaxPageIndex } => $"The page must be 0 to {MaxPageIndex}.",
        { Order: LevelListOrder.My } when !LevelUpload.IsValidUserId(UserId) => "A player's own list needs a valid player id.",
        _ => null,
    };
}
