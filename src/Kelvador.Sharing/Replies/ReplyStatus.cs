namespace Kelvador.Sharing;

/// <summary>How a request to the exchange ended.</summary>
public enum ReplyStatus
{
    Ok,

    /// <summary>The request was malformed or broke a limit; nothing was stored.</summary>
    Rejected,

    /// <summary>The operator token was wrong, or the exchange has none.</summary>
    Forbidden,

    /// <summary>No visible level has that id.</summary>
    NotFound,

    /// <summary>The server or the database could not be reached in time.</summary>
    Unavailable,
}
