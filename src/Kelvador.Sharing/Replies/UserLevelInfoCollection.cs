using System.Diagnostics.CodeAnalysis;

namespace Kelvador.Sharing;

/// <summary>One page of a level list.</summary>
public sealed record UserLevelInfoCollection(UserLevelInfo[] results)
{
    /// <summary>Reads the body of a list reply, which is a bare array of rows.</summary>
    public static bool TryRead(string? body, [NotNullWhen(true)] out UserLevelInfoCollection? page)
    {
        page = ExchangeJson.TryRead(body, out UserLevelInfo[]? rows) && rows.All(row => row is not null) ? new(rows) : null;
        return page is not null;
    }
}
