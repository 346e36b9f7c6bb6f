using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine.Storage;

/// <summary>
/// What a careless or hostile player can leave where the game keeps a file, and a folder outside the data folder with a file in it
/// that nobody may read, which none of them may lead the game to read, write, make or change the rights of.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StandIn
{
    public const string Pipe = "pipe", Socket = "socket", Link = "link", LinkToNothing = "link to nothing", Folder = "folder";
    public const string FolderWithFiles = "folder with files", LinkToFolder = "link to a folder", RegularFile = "regular file";

    /// <summary>A pipe that nobody writes to would hold up whoever opens it to read, as would one that nobody reads for a writer.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    private const UnixFileMode PipeRights = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly List<System.Net.Sockets.Socket> sockets = [];

    public StandIn(string outside)
    {
        Outside = outside;
        Directory.CreateDirectory(outside);
        File.WriteAllText(OwnFile, "the player's own");
        File.SetUnixFileMode(OwnFile, UnixFileMode.None);
    }

    public static TheoryData<string> Kinds => [Pipe, Socket, Link, LinkToNothing];

    /// <summary>Everything that can stand at a name, a regular file too: a crash can leave one at a temporary name.</summary>
    public static string[] AllKinds => [Pipe, Socket, Link, LinkToNothing, Folder, FolderWithFiles, LinkToFolder, RegularFile];

    public string Outside { get; }

    public string OwnFile => Path.Combine(Outside, "own.txt");

    /// <summary>Where a link to nothing leads; making it there would make a file outside.</summary>
    public string Nowhere => Path.Combine(Outside, "made");

    /// <summary>The names, rights and contents of what is in the outside folder.</summary>
    public string OutsideState => string.Join('\n', Directory.GetFileSystemEntries(Outside).Order().Select(path =>
        $"{Path.GetFileName(path)} {File.GetUnixFileMode(path)} {File.GetLastWriteTimeUtc(path):O} {DigestOf(path)}"));

    public void Make(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, MakePipe(path, (uint)PipeRights));
                break;
            case Socket:
                // Open for as long as the test, since closing it would take its file away.
                var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                sockets.Add(socket);
                break;
            case Link:
                File.CreateSymbolicLink(path, OwnFile);
                break;
            case LinkToNothing:
                File.CreateSymbolicLink(path, Nowhere);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case FolderWithFiles:
                Directory.CreateDirectory(Path.Combine(path, "inner"));
                File.WriteAllText(Path.Combine(path, "notes.txt"), "kept");
                File.WriteAllText(Path.Combine(path, "inner", "more.txt"), "kept too");
                break;
            case LinkToFolder:
                Directory.CreateSymbolicLink(path, Outside);
                break;
            case RegularFile:
                File.WriteAllText(path, "half a save");
                File.SetUnixFileMode(path, UnixFileMode.UserRead);
                break;
        }
    }

    /// <summary>
    /// What stands at a path, without following a link: its kind, and a folder's content, a link's target or a file's digest and
    /// rights.
    /// </summary>
    public static string Describe(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
            return $"link to {target}";
        if (Directory.Exists(path))
        {
            var entries = Directory.GetFileSystemEntries(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
            return "folder: " + string.Join(", ", entries
                .Select(entry => $"{Path.GetRelativePath(path, entry)} {(File.Exists(entry) ? DigestOf(entry) : "")}"));
        }

        return PlainFile.StandInAt(path)?.Kind ?? $"file {File.GetUnixFileMode(path)} {DigestOf(path)}";
    }

    /// <summary>Runs what could hang on a pipe, and fails if it does.</summary>
    public static T WithinLimit<T>(Func<T> action)
    {
        var work = Task.Run(action);
        Assert.True(work.Wait(HangLimit), $"It was still waiting after {HangLimit.TotalSeconds} s.");
        return work.Result;
    }

    // Only root may read a file without rights; others see its time of writing change if it is written.
    private static string DigestOf(string path)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (UnauthorizedAccessException)
        {
            return "unreadable";
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
