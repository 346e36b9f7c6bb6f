using Kelvador.Game.Platform;

namespace Kelvador.Playtest;

/// <summary>Answers at once with the body that a script gives for an address; with an error if it gives none.</summary>
internal sealed class ScriptedWeb(Func<string, byte[]?> answer) : IWebClient
{
    public WebTransfer Get(string address)
    {
        var (transfer, body) = (new WebTransfer(), answer(address));
        transfer.Finish(body ?? [], body is null ? "No answer." : null);
        return transfer;
    }

    public WebTransfer PostForm(string address, IReadOnlyDictionary<string, string> fields) => Get(address);
}
