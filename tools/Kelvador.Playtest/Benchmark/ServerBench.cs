/*
 * Fills a store, copies it, starts the server on the first copy and sends it one kind of load
 * after another: a mixed warm-up, pages, single levels, uploads, then plays and wins. Each request
 * method returns the kind of request and an error, or null if the reply was good. The kind is the
 * key under which the crowd's times are looked up. Errors from all the runs are gathered into one
 * figure with a budget of zero.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Kelvador.Sharing;
using Microsoft.Data.Sqlite;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// How quickly the level server answers many players at once, with a large store behind it: pages of the lists, single levels, uploads,
/// plays and wins. Uploads are measured beside a plain one-writer program on a copy of the same store.
/// </summary>
internal static class ServerBench
{
    /// <summary>
    /// Also the highest id that seeding gives, so Add expects a new level's id to lie above it.
    /// </summary>
    private const int StoredLevels = 100_000;
    private const int WarmUpRequests = 40, PagesPerPlayer = 600, GetsPerPlayer = 300, UploadsPerPlayer = 150, CountsPerPlayer = 300;
    private const double PageBudget = 50, GetBudget = 50, UploadBudget = 50, CountBudget = 50;
    private const int Authors = 4_000, ProlificAuthorLevels = 1_100;
    private const int DaysOfUploads = 90, HiddenEvery = 97;
    /// <summary>
    /// These serve both as keys into the measured times and as labels on the card.
    /// </summary>
    private const string Get = "a level", Upload = "an upload", Play = "a play", Win = "a win";

    /// <summary>
    /// Both the requests and the report go through this array, so each list that is reported has
    /// been asked for.
    /// </summary>
    private static readonly LevelListOrder[] Lists = Enum.GetValues<LevelListOrder>();

    // The usual share, of a size that players make: some 20 x 20 cells, with walls, crates and a few enemies.
    private static readonly string Data = new SharedLevel(
        [.. Enumerable.Range(0, 20).Select(row => row == 10 ? "4" + new string('0', 18) + "X" : new string(row % 3 == 0 ? '9' : '0', 20))],
        Scenery: 1, DamageMultiplier: 1.4f).ToData();

    /// <summary>
    /// A template: Add replaces the author and the name, and the writer's floor takes it as it is.
    /// </summary>
    private static readonly LevelUpload Share = new("D000000001", "Player 1", "Shared", Data);

    public static void Measure(Scorecard card)
    {
        card.Heading($"The level server: {StoredLevels:N0} levels, {ServerCrowd.Players} players on loopback");
        var folder = Directory.CreateTempSubdirectory("kelvador-server-");
        try
        {
            var database = Path.Combine(folder.FullName, "levels.db");
            var floorDatabase = Path.Combine(folder.FullName, "floor.db");
            var seeding = Stopwatch.StartNew();
            Seed(database);
            File.Copy(database, floorDatabase);
            card.Note(Invariant($"stored in {seeding.Elapsed.TotalSeconds:0.0} s, {new FileInfo(database).Length / (1 << 20)} MB"));

            using var server = LevelServerProcess.Start(database);
            // The warm-up's times are dropped, but its errors count.
            List<string> errors = [.. ServerCrowd.Run(server.Address, WarmUpRequests, AnyRequest).Errors];

            var pages = ServerCrowd.Run(server.Address, PagesPerPlayer, Page);
            foreach (var list in Lists)
                Percentiles(card, Invariant($"a page of {list}"), pages.Times[list.ToString()], PageBudget);

            var gets = ServerCrowd.Run(server.Address, GetsPerPlayer, GetLevel);
            Percentiles(card, Get, gets.Times[Get], GetBudget);

            var uploadCount = ServerCrowd.Players * UploadsPerPlayer;
            // Finished before the players begin to upload, so that the two do not compete for the
            // disk. Both handle the same number of uploads.
            var floor = WriterFloor.UploadsPerSecond(floorDatabase, Share, uploadCount);
            var ids = new ConcurrentBag<int>();
            var uploads = ServerCrowd.Run(
                server.Address, UploadsPerPlayer, (exchange, _, player, index) => Add(exchange, player, index, ids));
            Percentiles(card, Upload, uploads.Times[Upload], UploadBudget);
            // Taken from the whole run's elapsed time, since the requests of different players
            // overlap and their times cannot be added up.
            var uploadRate = uploadCount / uploads.Elapsed.TotalSeconds;
            card.AtLeast(Invariant($"uploads a second, {uploadCount} from all players"), uploadRate, Math.Round(floor));
            card.Note(Invariant($"the floor: one writer adding {uploadCount} to a copy of the store, a transaction and a flush each"));
            // An upload that fails adds no id, so it shows here too, as does an id given twice.
            if (ids.Distinct().Count() != uploadCount)
                errors.Add(Invariant($"{uploadCount} uploads were given {ids.Distinct().Count()} different ids."));

            var counts = ServerCrowd.Run(server.Address, CountsPerPlayer, Count);
            Percentiles(card, Play, counts.Times[Play], CountBudget);
            Percentiles(card, Win, counts.Times[Win], CountBudget);

            errors.AddRange([.. pages.Errors, .. gets.Errors, .. uploads.Errors, .. counts.Errors]);
            card.AtMost("requests that failed", errors.Count, 0);
            foreach (var error in errors.Distinct().Take(5))
                card.Note(error);
        }
        finally
        {
            // Pooled connections can hold the database files open and keep the folder from being
            // deleted. The server has been disposed by now, as it belongs to the try block.
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Needs at least one time: the percentile of an empty list throws.
    /// </summary>
    private static void Percentiles(Scorecard card, string what, List<double> times, double budget)
    {
        card.AtMost(Invariant($"{what}, 99th percentile of {times.Count}"), times.Percentile(99), budget, "ms");
        card.Note(Invariant($"median {times.Median():0.00} ms, slowest {times.Max():0.00} ms"));
    }

    // Uploads one by one would wait on the disk for each; one transaction straight into the store's file takes seconds.
    private static void Seed(string database)
    {
        // Opened and closed at once for the levels table, which the insert below needs.
        new LevelService(database).Dispose();

        // A fixed seed gives the same authors, ages and counts in each run.
        var random = new Random(1);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Without pooling, disposing of the connection closes the file, which is copied straight
        // afterwards.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO levels (user_id, nickname, level_name, uploaded_at, play_count, win_count, hidden, data)
            VALUES ($user, $nickname, $name, $uploaded, $plays, $wins, $hidden, $data)
            """;
        // The order must match that of the values below, which are assigned by position.
        string[] names = ["user", "nickname", "name", "uploaded", "plays", "wins", "hidden", "data"];
        var parameters = names.Select(name => insert.Parameters.Add(new SqliteParameter("$" + name, null))).ToArray();
        insert.Prepare();

        // Oldest first, as they would have come in. The prolific author's levels are spread among everyone else's.
        var ages = Enumerable.Range(0, StoredLevels).Select(_ => random.NextInt64(DaysOfUploads * 86_400L)).Order().Reverse().ToArray();
        for (var level = 0; level < StoredLevels; level++)
        {
            // 100,000 / 1,100 is 90 in whole numbers, so levels 0, 90, 180 and so on go to author
            // 0, which makes 1,112. The others are shared among authors 1 to 3,999.
            var author = level % (StoredLevels / ProlificAuthorLevels) == 0 ? 0 : random.Next(1, Authors);
            // The cube makes most levels little played: a draw of 0.5 gives 62 plays, and the top
            // is 499.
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

        // Without this, disposing of the transaction would roll all the rows back.
        transaction.Commit();
    }

    private static string AuthorId(int author) => Invariant($"D{author:D9}");

    // The seed's levels have the ids 1, 2, 3 and so on, and every 97th from the first is hidden.
    private static int SeededLevel(Random dice)
    {
        // Draws again on the hidden ids 1, 98, 195 and so on, about one draw in 97.
        int id;
        do
            id = dice.Next(1, StoredLevels + 1);
        while ((id - 1) % HiddenEvery == 0);
        return id;
    }

    /// <summary>
    /// Uploads get negative numbers here, such as "Share -3" for index 2, so their names differ
    /// from the measured ones. They pass no bag, which keeps them out of the check for different
    /// ids.
    /// </summary>
    private static Task<(string, string?)> AnyRequest(ILevelExchange exchange, Random dice, int player, int index) =>
        (index % 4) switch
        {
            0 => Page(exchange, dice, player, index),
            1 => GetLevel(exchange, dice, player, index),
            2 => Add(exchange, player, -1 - index, ids: null),
            _ => Count(exchange, dice, player, index),
        };

    // Every player goes round all six lists, so each is asked for as often as the others.
    private static async Task<(string, string?)> Page(ILevelExchange exchange, Random dice, int player, int index)
    {
        var list = Lists[(player + index) % Lists.Length];
        var period = dice.Next(2) == 0 ? LevelListPeriod.Weekly : LevelListPeriod.Monthly;
        // A player's own list is asked for down to its deepest page, the others for their first
        // six.
        var page = dice.Next(list == LevelListOrder.My ? LevelListQuery.MaxPageIndex + 1 : 6);
        // One time in four it is the prolific author, whose list is long enough to fill deep
        // pages.
        var author = AuthorId(dice.Next(4) == 0 ? 0 : dice.Next(1, Authors));
        var query = new LevelListQuery(list, period, 10, page, list == LevelListOrder.My ? author : null, dice.Next());
        var reply = await exchange.ListLevelsAsync(query);
        // An empty page passes, as an author with few levels has nothing that deep.
        return (list.ToString(), reply.Error ?? (UserLevelInfoCollection.TryRead(reply.Body, out var rows) && rows.results.Length <= 10
            ? null
            : $"{query}: an unreadable page"));
    }

    private static async Task<(string, string?)> GetLevel(ILevelExchange exchange, Random dice, int player, int index)
    {
        var id = SeededLevel(dice);
        var reply = await exchange.GetLevelAsync(id);
        // The reply must be for the level asked for, and its data must parse as a level.
        return (Get, reply.Error ?? (ExchangeJson.TryRead(reply.Body, out LoadedLevelInfo? level) && level.id == id
            && SharedLevel.TryParse(level.data, out _, out _) ? null : $"level {id}: an unreadable level"));
    }

    private static async Task<(string, string?)> Add(ILevelExchange exchange, int player, int index, ConcurrentBag<int>? ids)
    {
        var reply = await exchange.UploadAsync(Share with { user_id = AuthorId(player), level_name = Invariant($"Share {index}") });
        if (reply.Error is not null)
            return (Upload, reply.Error);
        // An id within the seeded range would mean that no new level was added, so it counts as an
        // error.
        if (!ExchangeJson.TryRead(reply.Body, out UploadResponse? upload) || upload.levelid <= StoredLevels)
            return (Upload, $"an upload's reply {reply.Body}");
        ids?.Add(upload.levelid);
        return (Upload, null);
    }

    private static async Task<(string, string?)> Count(ILevelExchange exchange, Random dice, int player, int index)
    {
        // Even turns report a play and odd ones a win, so an even number of requests splits
        // equally.
        var (kind, id) = (index % 2 == 0 ? Play : Win, SeededLevel(dice));
        var reply = await (kind == Play ? exchange.ReportPlayAsync(id) : exchange.ReportWinAsync(id));
        return (kind, reply.Error ?? (reply.Body == "{}" ? null : $"level {id}: the reply {reply.Body}"));
    }
}
