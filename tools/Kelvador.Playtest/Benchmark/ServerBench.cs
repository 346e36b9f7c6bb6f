using System.Diagnostics;
using System.Net;
using Kelvador.Sharing;
using Microsoft.Data.Sqlite;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>How quickly the level server pages its lists for many players at once, with a large store behind it.</summary>
internal static class ServerBench
{
    private const int StoredLevels = 100_000;
    private const int Players = 32;
    private const int WarmUpRequests = 20, RequestsPerPlayer = 600;
    private const double PageBudget = 50;
    private const int Authors = 4_000, ProlificAuthorLevels = 1_100;
    private const int DaysOfUploads = 90, HiddenEvery = 97;

    private static readonly TimeSpan MeasureTimeout = TimeSpan.FromMinutes(5);
    private static readonly LevelListOrder[] Lists = Enum.GetValues<LevelListOrder>();

    // The usual share, of a size that players make: some 20 x 20 cells, with walls, crates and a few enemies.
    private static readonly string Data = new SharedLevel(
        [.. Enumerable.Range(0, 20).Select(row => row == 10 ? "4" + new string('0', 18) + "X" : new string(row % 3 == 0 ? '9' : '0', 20))],
        Scenery: 1, DamageMultiplier: 1.4f).ToData();

    public static void Measure(Scorecard card)
    {
        card.Heading($"The level server: {StoredLevels:N0} levels, {Players} players on loopback");
        var folder = Directory.CreateTempSubdirectory("kelvador-server-");
        try
        {
            var database = Path.Combine(folder.FullName, "levels.db");
            var seeding = Stopwatch.StartNew();
            Seed(database);
            card.Note(Invariant($"stored in {seeding.Elapsed.TotalSeconds:0.0} s, {new FileInfo(database).Length / (1 << 20)} MB"));

            using var server = LevelServerProcess.Start(database);
            var (times, errors) = Load(server.Address);
            foreach (var list in Lists)
            {
                var pages = times[list];
                card.AtMost(Invariant($"a page of {list}, 99th percentile of {pages.Count}"), pages.Percentile(99), PageBudget, "ms");
                card.Note(Invariant($"median {pages.Median():0.00} ms, slowest {pages.Max():0.00} ms"));
            }

            card.AtMost("requests that failed", errors.Count, 0);
            foreach (var error in errors.Distinct().Take(5))
                card.Note(error);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    // Uploads one by one would wait on the disk for each; one transaction straight into the store's file takes seconds.
    private static void Seed(string database)
    {
        new LevelService(database).Dispose();

        var random = new Random(1);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO levels (user_id, nickname, level_name, uploaded_at, play_count, win_count, hidden, data)
            VALUES ($user, $nickname, $name, $uploaded, $plays, $wins, $hidden, $data)
            """;
        string[] names = ["user", "nickname", "name", "uploaded", "plays", "wins", "hidden", "data"];
        var parameters = names.Select(name => insert.Parameters.Add(new SqliteParameter("$" + name, null))).ToArray();
        insert.Prepare();

        // Oldest first, as they would have come in. The prolific author's levels are spread among everyone else's.
        var ages = Enumerable.Range(0, StoredLevels).Select(_ => random.NextInt64(DaysOfUploads * 86_400L)).Order().Reverse().ToArray();
        for (var level = 0; level < StoredLevels; level++)
        {
            var author = level % (StoredLevels / ProlificAuthorLevels) == 0 ? 0 : random.Next(1, Authors);
            var plays = (int)(Math.Pow(random.NextDouble(), 3) * 500);
            object[] values =
            [
                AuthorId(author), $"Player {author}", $"Level {level}", now - ages[level], plays, random.Next(plays + 1),
                level % HiddenEvery == 0 ? 1 : 0, Data,
            ];
            for (var n = 0; n < values.Length; n++)
                parameters[n].Value = values[n];
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static string AuthorId(int author) => Invariant($"D{author:D9}");

    private static (Dictionary<LevelListOrder, List<double>> Times, List<string> Errors) Load(Uri server)
    {
        var times = Lists.ToDictionary(list => list, _ => new List<double>());
        List<string> errors = [];
        var deadline = Stopwatch.StartNew();

        var players = Enumerable.Range(0, Players).Select(player => Task.Run(async () =>
        {
            var random = new Random(player);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };
            List<(LevelListOrder, double)> mine = [];
            List<string> failures = [];
            for (var request = 0; request < WarmUpRequests + RequestsPerPlayer && deadline.Elapsed < MeasureTimeout; request++)
            {
                // Every player goes round all six lists, so each is asked for as often as the others.
                var list = Lists[(player + request) % Lists.Length];
                var path = PathOf(list, random);
                var watch = Stopwatch.StartNew();
                var problem = await Fetch(http, path);
                var milliseconds = watch.Elapsed.TotalMilliseconds;
                if (problem is not null)
                    failures.Add($"{path}: {problem}");
                else if (request >= WarmUpRequests)
                    mine.Add((list, milliseconds));
            }

            lock (times)
            {
                foreach (var (list, milliseconds) in mine)
                    times[list].Add(milliseconds);
                errors.AddRange(failures);
            }
        })).ToArray();
        Task.WaitAll(players);

        if (deadline.Elapsed >= MeasureTimeout)
            errors.Add($"The players did not finish within {MeasureTimeout.TotalMinutes} minutes.");
        return (times, errors);
    }

    private static string PathOf(LevelListOrder list, Random random)
    {
        var period = random.Next(2) == 0 ? LevelListPeriod.Weekly : LevelListPeriod.Monthly;
        var page = random.Next(list == LevelListOrder.My ? LevelListQuery.MaxPageIndex + 1 : 6);
        var path = Invariant($"levels?list={list}&period={period}&size=10&page={page}");
        return list switch
        {
            LevelListOrder.Random => Invariant($"{path}&seed={random.Next()}"),
            LevelListOrder.My => $"{path}&user={AuthorId(random.Next(4) == 0 ? 0 : random.Next(1, Authors))}",
            _ => path,
        };
    }

    /// <summary>Null when the reply is a readable page.</summary>
    private static async Task<string?> Fetch(HttpClient http, string path)
    {
        try
        {
            using var reply = await http.GetAsync(path);
            var body = await reply.Content.ReadAsStringAsync();
            if (reply.StatusCode != HttpStatusCode.OK)
                return Invariant($"HTTP {(int)reply.StatusCode} {body}");
            return UserLevelInfoCollection.TryRead(body, out var page) && page.results.Length <= 10 ? null : "an unreadable page";
        }
        catch (HttpRequestException error)
        {
            return error.Message;
        }
    }
}
