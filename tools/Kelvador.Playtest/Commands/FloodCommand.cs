using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>Floods a real level server, started with a small file limit, from one client address.</summary>
internal static class FloodCommand
{
    private const int FileLimit = 1024, SqueezedFileLimit = 400;
    private const int MaxStored = 100, PooledConnections = 16, AnswerTries = 20;
    private const string Player = "D123456789";

    private static readonly IPAddress OtherClient = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1), AnswerPause = TimeSpan.FromMilliseconds(250);

    public static Command Create()
    {
        var connections = new Option<int>("--connections")
        {
            Description = "Idle connections that one address holds.",
            DefaultValueFactory = _ => 3000,
        };
        var requests = new Option<int>("--requests")
        {
            Description = "Uploads, and then plays of one level, that one address sends at once.",
            DefaultValueFactory = _ => 300,
        };
        var command = new Command("flood", $"Flood a level server that may open {FileLimit} files. Fails if it stops or lets a burst in.")
        {
            connections,
            requests,
        };
        command.SetAction(given => Run(given.GetValue(connections), given.GetValue(requests)));
        return command;
    }

    private static int Run(int connections, int requests)
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-flood-");
        var cases = new Cases("flood");
        string Database(string name) => Path.Combine(folder.FullName, name);
        try
        {
            cases.Run(1, () => HoldIdle(Database("capped.db"), connections, squeezed: false).GetAwaiter().GetResult());

            // Lowering the limit of a running process takes the system's own tool.
            if (OperatingSystem.IsLinux())
                cases.Run(2, () => HoldIdle(Database("squeezed.db"), connections, squeezed: true).GetAwaiter().GetResult());
            cases.Run(3, () => Burst(Database("burst.db"), requests).GetAwaiter().GetResult());
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return cases.Failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Holds idle connections from one address, under the caps or, squeezed, with the caps above what the files allow once the
    /// server's limit has been lowered under it. Either way the server must go on, and answer a list once they are gone.
    /// </summary>
    private static async Task HoldIdle(string database, int count, bool squeezed)
    {
        var limits = squeezed ? new ServerLimits { MaxConnectionsPerAddress = ServerLimits.DefaultMaxConnections } : new ServerLimits();
        using var server = LevelServerProcess.Start(database, limits: limits, fileLimit: FileLimit);
        if (squeezed)
            Squeeze(server.Id);

        var clock = Stopwatch.StartNew();
        var idle = new List<Socket>();
        try
        {
            for (var opened = 0; opened < count; opened++)
                idle.Add(await Hold(server, opened));
            var openTime = clock.Elapsed;
            await Task.Delay(Settling);
            var held = idle.Count(IsOpen);

            // While one address holds its most, another is served; unless the caps are above what the files allow.
            var otherServed = squeezed || OperatingSystem.IsMacOS() || await AnswersList(server.Address, OtherClient);
            idle.ForEach(socket => socket.Dispose());
            idle.Clear();
            var servedAfter = await AnswersList(server.Address, from: null);

            var how = squeezed ? Invariant($"its file limit lowered to {SqueezedFileLimit}") : Invariant($"a file limit of {FileLimit}");
            Console.WriteLine(
                Invariant($"{count} idle connections from one address to a server with {how}: {held} held, the rest closed; ") +
                Invariant($"opened in {openTime.TotalSeconds:0.0} s, peak server memory {server.PeakMemory / (1024 * 1024)} MB."));
            Expect.That(otherServed, "Another address got no list while one address held its connections.");
            Expect.That(servedAfter, $"The server answers no list after the flood: {server.Output}");
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Sends uploads at once from one address, then as many plays of one level: most must be refused. Each burst also spends the
    /// address's allowance of requests of any kind, so a fresh server on the same database sends each and reads back.
    /// </summary>
    private static async Task Burst(string database, int count)
    {
        var level = new SharedLevel(["99999", "94059", "99999"], 0, 1);
        var upload = ExchangeJson.Write(new LevelUpload(Player, "Flood", "Flood", level.ToData()));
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

    private static void Squeeze(int processId)
    {
        var limit = Invariant($"--nofile={SqueezedFileLimit}:{SqueezedFileLimit}");
        using var prlimit = Process.Start("prlimit", ["--pid", processId.ToString(CultureInfo.InvariantCulture), limit]);
        prlimit.WaitForExit();
        Expect.That(prlimit.ExitCode == 0, "prlimit could not lower the server's file limit.");
    }

    // The server may close a connection over its caps, but must always take one: a refusal means that it has stopped.
    private static async Task<Socket> Hold(LevelServerProcess server, int opened)
    {
        try
        {
            return await Connect(server.Address, from: null);
        }
        catch (SocketException error)
        {
            await Task.Delay(Settling);
            throw new PlaytestException(Invariant($"Connection {opened + 1} was refused ({error.Message}). The server: {server.Output}"));
        }
    }

    private static async Task<Socket> Connect(Uri server, IPAddress? from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (from is not null)
                socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server.Host, server.Port);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    // A socket that the server has closed reads as ready with nothing to read.
    private static bool IsOpen(Socket socket) => !socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0;

    /// <summary>Whether a list is answered within a few seconds, from the given local address: the server may still be closing.</summary>
    private static async Task<bool> AnswersList(Uri server, IPAddress? from)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, _) => new NetworkStream(await Connect(server, from), ownsSocket: true),
        };
        using var http = new HttpClient(handler) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(5) };
        for (var tries = 0; tries < AnswerTries; tries++)
        {
            try
            {
                if (UserLevelInfoCollection.TryRead(await http.GetStringAsync("levels?list=Latest&period=Weekly&size=10&page=0"), out _))
                    return true;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or SocketException)
            {
                // Refused while the caps are full.
            }

            await Task.Delay(AnswerPause);
        }

        return false;
    }

    private sealed record Reply(HttpStatusCode Status, bool WaitsSaid, string Body);

    private sealed record Sent(Reply[] Replies, TimeSpan Time);
}
