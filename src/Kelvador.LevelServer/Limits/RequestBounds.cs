using Kelvador.Sharing;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Kelvador.LevelServer;

/// <summary>
/// What one request may take of the server's memory and time, bound to what the game sends: a request line and headers of a few
/// hundred bytes, sent at once, and an upload of at most <see cref="LevelUpload.MaxBytes"/>. docs/level-server.md gives the costs.
/// </summary>
public static class RequestBounds
{
    /// <summary>The request line: the game's longest, a list of a player's own levels, is under 120 bytes.</summary>
    public const int MaxRequestLineBytes = 2 * 1024;

    /// <summary>All headers of a request together: the game's are under 200 bytes, a proxy's additions under a kilobyte.</summary>
    public const int MaxHeaderBytes = 4 * 1024;

    /// <summary>
    /// What the transport reads ahead of the HTTP layer on one connection, where its default of a megabyte let 8,000 connections
    /// that sent 30 KB each hold their 30 KB at once. The layer takes headers line by line, and a body as it comes.
    /// </summary>
    public const int ReadBufferBytes = 16 * 1024;

    /// <summary>
    /// Requests with a body that all clients together may have held at once, from their first byte until they have run: each holds
    /// up to an upload's bytes.
    /// </summary>
    public const int Bodies = 512;

    /// <summary>
    /// How long a body may take to come in, once its turn has come, before a request may run with it: a little over the eight
    /// seconds after which the game gives up on any request.
    /// </summary>
    public static readonly TimeSpan BodyDeadline = TimeSpan.FromSeconds(10);

    internal static void Apply(KestrelServerLimits limits)
    {
        limits.MaxRequestBodySize = LevelUpload.MaxBytes;
        limits.MaxRequestLineSize = MaxRequestLineBytes;
        limits.MaxRequestHeadersTotalSize = MaxHeaderBytes;
    }
}
