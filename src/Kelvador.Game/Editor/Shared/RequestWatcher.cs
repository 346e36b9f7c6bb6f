using Kelvador.Game.Services;
using Kelvador.Sharing;

namespace Kelvador.Game.Editor;

/// <summary>Brings the end of a request, which runs on another thread, back to the main one.</summary>
public sealed record RequestWatcher(Task<ExchangeReply> Request, Action<Task<ExchangeReply>> Callback)
{
    /// <summary>Calls back in the first later frame that finds the request finished, unless the listener is gone by then.</summary>
    public void WatchFor(Component listener) => listener.After(Request.End, () => Callback(Request));
}
