namespace Kelvador.Sharing;

/// <summary>A finished request: a JSON body on success, otherwise an error text for the log.</summary>
public sealed record ExchangeReply
{
    private ExchangeReply(ReplyStatus status, string body, string? error) => (Status, Body, Error) = (status, body, error);

    public ReplyStatus Status { get; }

    /// <summary>Empty after a failure.</summary>
    public string Body { get; }

    /// <summary>Null on success, never empty otherwise.</summary>
    public string? Error { get; }

    public static ExchangeReply Success(string body) => new(ReplyStatus.Ok, body, null);

    public static ExchangeReply Failure(ReplyStatus status, string error) =>
        new(status, "", string.IsNullOrEmpty(error) ? status.ToString() : error);
}
