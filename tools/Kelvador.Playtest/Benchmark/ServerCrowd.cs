using System.Diagnostics;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>Players who all ask the level server at once, each one request after another on its own connection, as the game does.</summary>
internal static class ServerCrowd
{
    public const int Players = 32;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// One request of a player, whose reply it checks. Gives the kind of request that it made, and null or what was wrong with the reply.
    /// </summary>
    public delegate Task<(string Kind, string? Problem)> Request(ILevelExchange server, Random dice, int player, int index);

    /// <summary>How long each request of each kind took, in milliseconds; the failures; and the time that all the players took.</summary>
    public sealed record Outcome(Dictionary<string, List<double>> Times, List<string> Errors, TimeSpan Elapsed);

    public static Outcome Run(Uri server, int requestsPerPlayer, Request request)
    {
        var times = new Dictionary<string, List<double>>();
        List<string> errors = [];
        var watch = Stopwatch.StartNew();

        var players = Enumerable.Range(0, Players).Select(player => Task.Run(async () =>
        {
            var dice = new Random(player);
            using var exchange = new HttpLevelExchange(server);
            List<(string, double)> mine = [];
            List<string> failures = [];
            for (var index = 0; index < requestsPerPlayer && watch.Elapsed < Patience; index++)
            {
                var started = Stopwatch.GetTimestamp();
                var (kind, problem) = await request(exchange, dice, player, index);
                mine.Add((kind, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
                if (problem is not null)
                    failures.Add($"{kind}: {problem}");
            }

            lock (times)
            {
                foreach (var (kind, milliseconds) in mine)
                    (times.TryGetValue(kind, out var list) ? list : times[kind] = []).Add(milliseconds);
                errors.AddRange(failures);
            }
        })).ToArray();
        Task.WaitAll(players);

        if (watch.Elapsed >= Patience)
            errors.Add($"The players did not finish within {Patience.TotalMinutes} minutes.");
        return new(times, errors, watch.Elapsed);
    }
}
