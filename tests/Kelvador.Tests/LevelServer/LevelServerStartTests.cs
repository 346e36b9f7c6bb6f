using System.Runtime.Versioning;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Playtest;
using Kelvador.Sharing;
using Kelvador.Tests.Engine.Storage;

namespace Kelvador.Tests.LevelServer;

/// <summary>The server program's start, as an operator or a supervisor makes it: on a Unix socket path, and on wrong addresses.</summary>
public sealed class LevelServerStartTests : IDisposable
{
    private const string Refusal = "The level server cannot start: ";

    private static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(5);

    // An upload that announces more than it sends, so that the server holds it as the kill comes.
    private static readonly byte[] UnfinishedUpload =
        Encoding.ASCII.GetBytes("POST /levels HTTP/1.1\r\nHost: levels\r\nContent-Length: 1000\r\n\r\n{\"user_id\":");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-start-");

    private string Database => Path.Combine(folder.FullName, "levels.db");

    private string SocketPath => Path.Combine(folder.FullName, "levels.sock");

    private string LockPath => SocketPath + ".lock";

    private string SocketUrl => $"http://unix:{SocketPath}";

    public void Dispose() => folder.Delete(recursive: true);

    [LinuxFact]
    public async Task A_server_killed_on_a_socket_starts_again_there_while_a_live_one_is_never_taken()
    {
        for (var round = 0; round < 3; round++)
        {
            using var killed = LevelServerProcess.Start(Database, urls: SocketUrl);
            using (var held = await UnixSocketHttp.Connect(SocketPath))
            {
                await held.SendAsync(UnfinishedUpload);
                await Task.Delay(TimeSpan.FromMilliseconds(100));
                killed.Kill();
            }

            Assert.True(File.Exists(SocketPath));
            using var restarted = LevelServerProcess.Start(Database, urls: SocketUrl);
            Assert.True(await UnixSocketHttp.AnswersList(SocketPath, AnswerWithin), restarted.Output);

            AssertRefused(LevelServerProcess.Launch(Database, urls: SocketUrl), "Another server is listening on");
            Assert.True(await UnixSocketHttp.AnswersList(SocketPath, AnswerWithin), restarted.Output);
        }
    }

    [LinuxFact]
    public async Task Of_two_starts_at_once_on_a_stale_socket_one_listens_and_the_other_refuses()
    {
        LevelServerProcess.Start(Database, urls: SocketUrl).Dispose();
        for (var round = 0; round < 3; round++)
        {
            LevelServerProcess[] pair = [.. Enumerable.Range(0, 2).Select(_ => LevelServerProcess.Launch(Database, urls: SocketUrl))];
            try
            {
                var listening = await Task.WhenAll(pair.Select(server => Task.Run(server.WaitUntilListening)));
                Assert.Single(listening, true);
                AssertRefused(pair[Array.IndexOf(listening, false)], "Another server is listening on");
                Assert.True(await UnixSocketHttp.AnswersList(SocketPath, AnswerWithin));
            }
            finally
            {
                Array.ForEach(pair, server => server.Dispose());
            }
        }
    }

    [LinuxFact]
    public async Task A_clean_stop_removes_its_own_socket_file_and_no_other()
    {
        using var levels = new LevelService(Database);
        await using (var stopped = LevelServerApp.Build(levels, SocketUrl, LevelServerProcess.Unthrottled))
        {
            await stopped.StartAsync();
            await stopped.StopAsync();
        }

        Assert.False(File.Exists(SocketPath));

        // Its file removed by hand, and a new server on the path: the first one's stop must leave the new one's socket.
        await using var first = LevelServerApp.Build(levels, SocketUrl, LevelServerProcess.Unthrottled);
        await first.StartAsync();
        File.Delete(SocketPath);
        using var second = LevelServerProcess.Start(Database, urls: SocketUrl);
        await first.StopAsync();
        Assert.True(await UnixSocketHttp.AnswersList(SocketPath, AnswerWithin), second.Output);
    }

    [LinuxFact]
    public void Nothing_but_a_socket_is_removed_from_the_path()
    {
        var target = Directory.CreateDirectory(Path.Combine(folder.FullName, "target")).FullName;
        (string Kind, Action<string> Make)[] others =
        [
            ("a file", path => File.WriteAllText(path, "kept")),
            ("a folder", path => Directory.CreateDirectory(path)),
            ("a symbolic link", path => File.CreateSymbolicLink(path, target)),
            ("a symbolic link", path => File.CreateSymbolicLink(path, Path.Combine(folder.FullName, "nowhere"))),
        ];
        foreach (var (kind, make) in others)
        {
            make(SocketPath);
            AssertRefused(LevelServerProcess.Launch(Database, urls: SocketUrl), $"{SocketPath} is {kind}, not a socket");
            Assert.True(Path.Exists(SocketPath) || new FileInfo(SocketPath).LinkTarget is not null, kind);
            if (Directory.Exists(SocketPath) && new FileInfo(SocketPath).LinkTarget is null)
                Directory.Delete(SocketPath);
            else
                File.Delete(SocketPath);
        }

        Assert.True(Directory.Exists(target));
    }

    [SupportedOSPlatform("linux")]
    public static TheoryData<string, string> LockStandIns => new()
    {
        { StandIn.LinkToNothing, "a symbolic link" },
        { StandIn.Link, "a symbolic link" },
        { StandIn.Folder, "a folder" },
        { StandIn.Pipe, "a named pipe" },
        { StandIn.Socket, "a socket" },
    };

    /// <summary>The lock file beside the socket is opened as the server's own regular file, or the start is refused.</summary>
    [LinuxTheory]
    [MemberData(nameof(LockStandIns))]
    [SupportedOSPlatform("linux")]
    public void A_lock_file_that_is_not_a_regular_file_is_refused_and_nothing_is_made_where_it_points(string kind, string described)
    {
        var standIn = new StandIn(Path.Combine(folder.FullName, "outside"));
        var outside = standIn.OutsideState;
        standIn.Make(kind, LockPath);

        AssertRefused(LevelServerProcess.Launch(Database, urls: SocketUrl), $"{LockPath} is {described}, not a regular file");
        Assert.Equal(outside, standIn.OutsideState);
        Assert.False(Path.Exists(SocketPath));
        Assert.True(Path.Exists(LockPath) || new FileInfo(LockPath).LinkTarget is not null);
    }

    public static TheoryData<string, string> BadAddresses => new()
    {
        { "http://127.0.0.1:99999", "the port 99999 is not" },
        { "http://127.0.0.1:-1", "the port -1 is not" },
        { "http://127.0.0.1:65536", "the port 65536 is not" },
        { "http://127.0.0.1", "names no port" },
        { "http://[::1", "closing bracket" },
        { "http://256.1.1.1:5080", "is not an IP address" },
        { "http://0:5080", "is not an IP address" },
        { "http://::1:5080", "goes in brackets" },
        { "https://127.0.0.1:0", "plain HTTP" },
        { "", "names no address" },
        { "http://127.0.0.1:0;http://127.0.0.1:0", "twice" },
        { "http://unix:", "names no socket path" },
        { "http://unix:/tmp/", "names a folder" },
        { $"http://unix:/tmp/{new string('s', 110)}.sock", "bytes long" },
        { "http://unix:/no-such-folder-here/levels.sock", "does not exist" },
        { "http://unix:/tmp/line\nbreak\u001b[2J.sock", @"\u000Abreak\u001B[2J" },
    };

    public enum Told
    {
        Twice,
        Apart,
        ApartWhereFileNamesHaveCase,
    }

    /// <summary>
    /// Two socket paths that differ in case name two files on Linux, and one where file names ignore case; hosts always do.
    /// </summary>
    [UnixTheory]
    [InlineData("http://unix:/tmp/a.sock;http://unix:/tmp/A.sock", Told.ApartWhereFileNamesHaveCase)]
    [InlineData("http://unix:/tmp/levels.sock;http://unix:/tmp/levels.sock", Told.Twice)]
    [InlineData("http://unix:/tmp/a.sock;HTTP://UNIX:/tmp/a.sock", Told.Twice)]
    [InlineData("http://unix:/tmp/a.sock;HTTP://UNIX:/tmp/b.sock", Told.Apart)]
    [InlineData("http://localhost:0;HTTP://LOCALHOST:0", Told.Twice)]
    public void Addresses_given_twice_are_told_apart_as_the_system_tells_them(string urls, Told told)
    {
        var apart = told == Told.Apart || (told == Told.ApartWhereFileNamesHaveCase && OperatingSystem.IsLinux());
        if (apart)
            Assert.Equal(2, ListenAddresses.Check(urls).Split(';').Length);
        else
            Assert.Contains("twice", Assert.Throws<StartFailure>(() => ListenAddresses.Check(urls)).Message);
    }

    [Theory]
    [MemberData(nameof(BadAddresses))]
    public void A_bad_address_is_refused_in_one_line(string urls, string reason) =>
        AssertRefused(LevelServerProcess.Launch(Database, urls: urls), reason);

    private static void AssertRefused(LevelServerProcess server, string reason)
    {
        using (server)
        {
            Assert.False(server.WaitUntilListening(), server.Output);
            Assert.NotEqual(0, server.ExitCode);
            var line = Assert.Single(server.Errors);
            Assert.StartsWith(Refusal, line);
            Assert.Contains(reason, line);
            Assert.DoesNotContain(line, char.IsControl);
        }
    }
}
