using System.Diagnostics;
using System.Net;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>Bursts of writes from one address, which its buckets must hold back, and what they leave of its other requests.</summary>
internal static class BurstFlood
{
    private const int FileLimit = 1024;
    private const int MaxStored = 100, PooledConnections = 16, RefusedUploads = 160;
    private const string Player = "D123456789";

    private static readonly SharedLevel Level = new(["99999", "94059", "99999"], 0, 1);

    /// <summary>
    /// Sends uploads at once from one address, then as many plays of one level: most must be refused. Each burst also spends the
    /// address's allowance of requests of any kind, so a fresh server on the same database sends each and reads back.
    /// </summary>
    public static async Task Run(string database, int count)
    {
        var upload = ExchangeJson.Write(new LevelUpload(Player, "Flood", "Flood", Level.ToData()));
        var uploads = await OnFreshServer(database, http =>
            Send(count, () => http.PostAsync("levels", new StringContent(upload, Encoding.UTF8, "application/json"))));
        var stored = uploads.Replies.Count(reply => reply.Status == HttpStatusCode.OK);
        var played = uploads.Replies.Select(reply => ExchangeJson.TryRead(reply.Body, out UploadResponse? id) ? id.levelid : 0).Max();

        var plays = await OnFreshServer(database, http => Send(count, () => http.PostAsync(Invariant($"levels/{played}/plays"), null)));
        var counted = plays.Replies.Count(reply => reply.Status == HttpStatusCode.OK);
        var (listed, playCount) = await OnFreshServer(database, async http => (await CountOwnLevels(http), await PlayCount(http, played)));

        Console.WriteLine(Invariant($"{count} uploads at once from one address: {stored} stored, {Refused(uploads)} refused with 429 ") +
            Invariant($"in {uploads.Time.TotalSeconds:0.00} s. {count} plays of one level: {counted} counted, {Refused(plays)} refused ") +
            Invariant($"with 429 in {plays.Time.TotalSeconds:0.00} s."));
        Expect.That(stored is > 0 and < MaxStored && Refused(uploads) == count - stored, "A burst of uploads was not held back.");
        Expect.That(listed == stored, Invariant($"{stored} uploads were acknowledged but {listed} stored."));
        Expect.That(counted is > 0 and < MaxStored && Refused(plays) == count - counted, "A burst of plays was not held back.");
        Expect.That(playCount == counted, Invariant($"{counted} plays were acknowledged but {playCount} counted."));
    }

    private static async Task<T> OnFreshServer<T>(string database, Func<HttpClient, Task<T>> use)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits(), fileLimit: FileLimit);
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = PooledConnections, UseProxy = false })
        {
            BaseAddress = server.Address,
        };
        return await use(http);
    }

    private static async Task<int> PlayCount(HttpClient http, int level) =>
        ExchangeJson.TryRead(await http.GetStringAsync(Invariant($"levels/{level}")), out LoadedLevelInfo? info) ? info.play_count : -1;

    private static int Refused(Sent burst) =>
        burst.Replies.Count(reply => reply is { Status: HttpStatusCode.TooManyRequests, WaitsSaid: true });

    private static async Task<Sent> Send(int count, Func<Task<HttpResponseMessage>> request)
    {
        var clock = Stopwatch.StartNew();
        var replies = await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            using var response = await request();
            return new Reply(response.StatusCode, response.Headers.RetryAfter is not null, await response.Content.ReadAsStringAsync());
        }));
        return new Sent(replies, clock.Elapsed);
    }

    private static async Task<int> CountOwnLevels(HttpClient http)
    {
        var (count, page) = (0, 0);
        while (UserLevelInfoCollection.TryRead(
            await http.GetStringAsync(Invariant($"levels?list=My&user={Player}&size={LevelListQuery.MaxPageSize}&page={page++}")),
            out var rows) && rows.results.Length > 0)
            count += rows.results.Length;
        return count;
    }

    /// <summary>
    /// Sends uploads one after another from one address, most of them refused, then a list: each refused upload is one request of
    /// the address, so well within its burst the list is served.
    /// </summary>
    public static async Task RefusedThenList(string database)
    {
        var upload = ExchangeJson.Write(new LevelUpload(Player, "Refused", "Refused", Level.ToData()));
        var (refused, list) = await OnFreshServer(database, async http =>
        {
            var refused = 0;
            for (var sent = 0; sent < RefusedUploads; sent++)
            {
                using var reply = await http.PostAsync("levels", new StringContent(upload, Encoding.UTF8, "application/json"));
                refused += reply.StatusCode == HttpStatusCode.TooManyRequests ? 1 : 0;
            }

            using var listed = await http.GetAsync("levels?list=Latest");
            return (refused, listed.StatusCode);
        });

        Console.WriteLine(Invariant($"{RefusedUploads} uploads one after another from one address: {refused} refused; ") +
            Invariant($"its next list got {(int)list}."));
        Expect.That(list == HttpStatusCode.OK, Invariant($"After {refused} refused uploads, a list got {(int)list}."));
    }

    private sealed record Reply(HttpStatusCode Status, bool WaitsSaid, string Body);

    private sealed record Sent(Reply[] Replies, TimeSpan Time);
}
