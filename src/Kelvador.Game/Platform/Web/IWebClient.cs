namespace Kelvador.Game.Platform;

/// <summary>Requests to the publisher's servers. They return at once and never throw: every transfer ends, if only in an error.</summary>
public interface IWebClient
{
    WebTransfer Get(string address);

    WebTransfer PostForm(string address, IReadOnlyDictionary<string, string> fields);
}
