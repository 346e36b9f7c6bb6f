/*
 * Starts the level server on one database in round after round, and in each first looks up what
 * earlier rounds had acknowledged, then uploads from several tasks and kills the server. The
 * database and the dictionary of acknowledged uploads last through all rounds, so a level lost
 * late is still noticed. Run reports the failures and turns them into an exit code.
 */
using System.Collections.Concurrent;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Kills the level server while players upload, again and again on one database. Every upload that the server acknowledged must be
/// there, and readable, when it starts again.
/// </summary>
internal static class ServerKill
{
    private const int Uploaders = 8;
    private const int LongestBurstMilliseconds = 300;

    private static readonly TimeSpan FirstAcknowledgement = TimeSpan.FromSeconds(30);

    private static readonly LevelUpload Share = new(
        "DKILLED", "Survivor", "Kill", new SharedLevel(["99999", "94059", "99999"], 0, 1).ToData());

    public static int Run(int times, Random dice)
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-kill-");
        try
        {
            var database = Path.Combine(folder.FullName, "levels.db");
            // Concurrent because the uploaders add to it at the same time.
            var acknowledged = new ConcurrentDictionary<int, LevelUpload>();
            var cases = new Cases("kill --server");

            // One start more than there are kills to judge: each start looks for what was acknowledged before the kill.
            for (var round = 0; round <= times; round++)
            {
                cases.Run(round, () =>
                {
                    using var server = LevelServerProcess.Start(database);
                    FindAll(server.Address, acknowledged);
                    if (round < times)
                        UploadAndKill(server, round, dice.Next(LongestBurstMilliseconds), acknowledged);
                });
            }

            Console.WriteLine($"{times} kills of the server amid {acknowledged.Count} acknowledged uploads: {cases.Failures} failed.");
            return cases.Failures == 0 ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void UploadAndKill(
        LevelServerProcess server, int round, int burstMilliseconds, ConcurrentDictionary<int, LevelUpload> acknowledged)
    {
        // Set by whichever uploader is answered first. The burst is timed from then, so a slow
        // start does not use it up.
        using var first = new ManualResetEventSlim();
        var uploaders = Enumerable.Range(0, Uploaders).Select(uploader => Task.Run(async () =>
        {
            using var exchange = new HttpLevelExchange(server.Address);
            for (var n = 0; ; n++)
            {
                // Round, uploader and count make each name unique, as in "Kill 2.5.0", so one
                // level returned in place of another is noticed.
                var upload = Share with { level_name = Invariant($"Kill {round}.{uploader}.{n}") };
                var reply = await exchange.UploadAsync(upload);
                // The only way out of the loop without an exception: the reply that failed becomes
                // the task's result and is judged after the kill.
                if (reply.Error is not null)
                    return reply;
                if (!ExchangeJson.TryRead(reply.Body, out UploadResponse? id))
                    throw new PlaytestException($"The reply to an upload was {reply.Body}.");
                // Recorded only after the reply has arrived. An upload that was stored but whose
                // reply was cut off is therefore not demanded later.
                Expect.That(acknowledged.TryAdd(id.levelid, upload), $"Two uploads were given the id {id.levelid}.");
                first.Set();
            }
        })).ToArray();

        Expect.That(first.Wait(FirstAcknowledgement), $"No upload was acknowledged: {server.Output}");
        Thread.Sleep(burstMilliseconds);
        server.Kill();

        // Each uploader goes on until the kill cuts off an upload, so the kill came while every one of them was waiting for a reply.
        var endings = Task.WhenAll(uploaders).GetAwaiter().GetResult();
        // Any other status means that the server answered with an error instead of being cut off.
        Expect.That(endings.All(reply => reply.Status == ReplyStatus.Unavailable), $"An upload was refused: {endings.First().Error}");
    }

    private static void FindAll(Uri server, ConcurrentDictionary<int, LevelUpload> acknowledged)
    {
        // Sorted and then dealt out in strides: of 20 ids, part 3 looks up those at positions 3,
        // 11 and 19, so no id is checked twice.
        var ids = acknowledged.Keys.Order().ToArray();
        var lost = new ConcurrentBag<string>();
        var finders = Enumerable.Range(0, Uploaders).Select(part => Task.Run(async () =>
        {
            using var exchange = new HttpLevelExchange(server);
            for (var n = part; n < ids.Length; n += Uploaders)
            {
                if (await Find(exchange, ids[n], acknowledged[ids[n]]) is { } problem)
                    lost.Add(problem);
            }
        }));
        Task.WhenAll(finders).GetAwaiter().GetResult();
        // Finders add problems in any order; Min picks the example independently of that order.
        Expect.That(lost.IsEmpty, $"{lost.Count} of {ids.Length} acknowledged levels were lost, such as {lost.Min()}");
    }

    /// <summary>Null when the level is there as it was uploaded.</summary>
    private static async Task<string?> Find(HttpLevelExchange exchange, int id, LevelUpload upload)
    {
        var reply = await exchange.GetLevelAsync(id);
        if (reply.Error is not null)
            return $"level {id} ({upload.level_name}): {reply.Error}";
        // The data must parse as a level as well as match what was sent, and both zeros must come
        // back as zeros.
        var intact = ExchangeJson.TryRead(reply.Body, out LoadedLevelInfo? level) && SharedLevel.TryParse(level.data, out _, out _)
            && level == new LoadedLevelInfo(id, upload.data, upload.nickname, upload.level_name, 0, 0, upload.user_id);
        return intact ? null : $"level {id} ({upload.level_name}), which came back as {reply.Body}";
    }
}
