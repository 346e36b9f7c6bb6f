using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Kills the level server on a Unix socket, with a request in flight, and starts it again on the same path, as a supervisor would
/// after a crash: alone in even rounds, two at once in odd ones. One must listen and answer a list within a few seconds, the other
/// refuse in one line; and a start on the path of the live server must refuse in one line and leave that server answering.
/// </summary>
internal static class SocketRestart
{
    private const string Refusal = "The level server cannot start: ";

    private static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(20);

    // An upload that announces more than it sends, so that the server holds it as the kill comes.
    private static readonly byte[] UnfinishedUpload = Encoding.ASCII.GetBytes(
        "POST /levels HTTP/1.1\r\nHost: levels\r\nContent-Type: application/json\r\nContent-Length: 1000\r\n\r\n{\"user_id\":");

    public static int Run(int rounds)
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-restart-");
        var socketPath = Path.Combine(folder.FullName, "levels.sock");
        var database = Path.Combine(folder.FullName, "levels.db");
        var urls = $"http://unix:{socketPath}";
        var cases = new Cases("restart");
        var slowest = TimeSpan.Zero;
        LevelServerProcess? live = null;
        try
        {
            for (var round = 0; round < rounds; round++)
            {
                cases.Run(round, () =>
                {
                    live ??= LevelServerProcess.Start(database, urls: urls);
                    KillMidRequest(live, socketPath);
                    live.Dispose();
                    live = null;

                    var started = Stopwatch.StartNew();
                    live = StartOnStalePath(database, urls, together: round % 2 == 1);
                    Expect.That(Answers(socketPath, AnswerWithin - started.Elapsed), "The new server did not answer a list in time.");
                    slowest = started.Elapsed > slowest ? started.Elapsed : slowest;

                    ExpectRefused(LevelServerProcess.Launch(database, urls: urls), "on the live server's path");
                    Expect.That(Answers(socketPath, AnswerWithin), "The live server stopped answering after a second start on its path.");
                });
            }
        }
        finally
        {
            live?.Dispose();
            folder.Delete(recursive: true);
        }

        Console.WriteLine(Invariant($"{rounds} restarts on a Unix socket, half of them two at once: ")
            + Invariant($"the slowest answered in {slowest.TotalSeconds:0.00} s; {cases.Failures} failed."));
        return cases.Failures == 0 ? 0 : 1;
    }

    private static void KillMidRequest(LevelServerProcess server, string socketPath)
    {
        using var held = UnixSocketHttp.Connect(socketPath).GetAwaiter().GetResult();
        held.Send(UnfinishedUpload);

        // Time for the server to take the headers in and wait on the body.
        Thread.Sleep(Retry * 5);
        Expect.That(!server.HasExited, $"The server ended by itself: {server.Output}");
        server.Kill();
    }

    private static LevelServerProcess StartOnStalePath(string database, string urls, bool together)
    {
        if (!together)
            return LevelServerProcess.Start(database, urls: urls);

        LevelServerProcess[] pair = [LevelServerProcess.Launch(database, urls: urls), LevelServerProcess.Launch(database, urls: urls)];
        var listening = pair.Select(server => Task.Run(server.WaitUntilListening)).ToArray();
        Task.WaitAll(listening);
        var winners = pair.Where((_, n) => listening[n].Result).ToArray();
        if (winners.Length != 1)
        {
            Array.ForEach(pair, server => server.Dispose());
            throw new PlaytestException($"{winners.Length} of two servers started at once on a stale path listened.");
        }

        ExpectRefused(pair.Single(server => server != winners[0]), "beside another one on a stale path");
        return winners[0];
    }

    private static void ExpectRefused(LevelServerProcess server, string where)
    {
        using (server)
        {
            Expect.That(!server.WaitUntilListening(), $"A server started {where}, and listens.");
            var errors = server.Errors;
            Expect.That(
                server.ExitCode != 0 && errors.Count == 1 && errors[0].StartsWith(Refusal, StringComparison.Ordinal),
                $"A server started {where} ended with {server.ExitCode}, and wrote: {string.Join('\n', errors)}");
        }
    }

    private static bool Answers(string socketPath, TimeSpan within)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < within)
        {
            if (UnixSocketHttp.AnswersList(socketPath, within - deadline.Elapsed).GetAwaiter().GetResult())
                return true;
            Thread.Sleep(Retry);
        }

        return false;
    }
}
