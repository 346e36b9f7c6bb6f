using System.Runtime.Versioning;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine.Storage;

/// <summary>Links, pipes and sockets where the data folder's files belong: never followed, never waited on.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class StandInTests : BareRun
{
    private const string Save = "kbrw.dat";
    private static readonly byte[] Written = [1, 2, 3];

    private readonly DataFolder folder;
    private readonly StandIn standIn;
    private readonly string before;

    public StandInTests()
    {
        folder = new DataFolder(Data.PathOf("data"));
        Directory.CreateDirectory(folder.Root);
        standIn = new StandIn(Data.PathOf("outside"));
        before = standIn.OutsideState;
    }

    [UnixTheory]
    [MemberData(nameof(StandIn.Kinds), MemberType = typeof(StandIn))]
    public void A_stand_in_for_a_file_is_set_aside_unread_like_a_damaged_one_and_the_next_write_takes_its_place(string kind)
    {
        standIn.Make(kind, folder.PathOf(Save));

        Assert.Null(StandIn.WithinLimit(() => folder.TryRead(Save)));
        var warning = Assert.Single(Warnings);
        Assert.StartsWith($"{folder.PathOf(Save)} is a ", warning);
        Assert.Contains(", not a regular file, and was set aside as ", warning);
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, Save + ".damaged-*"));

        Assert.True(folder.TryWrite(Save, Written));
        Assert.Equal(Written, File.ReadAllBytes(folder.PathOf(Save)));
        Assert.Equal(before, standIn.OutsideState);
    }

    /// <summary>A folder in a file's place would otherwise read as no file, and then fail every write for the rest of the run.</summary>
    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_in_place_of_a_file_is_set_aside_and_the_next_write_takes_its_place(bool throughALink)
    {
        var path = folder.PathOf(Save);
        // A link to a folder is a case of its own: code that follows links sees a folder there,
        // and moving or writing through it would touch the outside.
        if (throughALink)
            Directory.CreateSymbolicLink(path, standIn.Outside);
        else
            Directory.CreateDirectory(path);

        Assert.Null(folder.TryRead(Save));
        Assert.Contains(", not a regular file, and was set aside as ", Assert.Single(Warnings));
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, Save + ".damaged-*"));

        Assert.True(folder.TryWrite(Save, Written));
        Assert.Equal(Written, File.ReadAllBytes(path));
        Assert.Equal(before, standIn.OutsideState);
    }

    [UnixTheory]
    [MemberData(nameof(StandIn.Kinds), MemberType = typeof(StandIn))]
    public void A_write_puts_a_regular_file_in_place_of_a_stand_in_and_of_one_at_its_temporary_name(string kind)
    {
        standIn.Make(kind, folder.PathOf(Save));
        standIn.Make(kind, folder.PathOf(Save + ".tmp"));

        Assert.True(StandIn.WithinLimit(() => folder.TryWrite(Save, Written)));

        Assert.Equal(Written, File.ReadAllBytes(folder.PathOf(Save)));
        // Reading the bytes back follows links, so the check before this one would also pass if
        // the write had gone through a link. A null LinkTarget shows that the link itself was
        // replaced.
        Assert.Null(new FileInfo(folder.PathOf(Save)).LinkTarget);
        // Path.Exists answers true even for a link whose target is missing, so false means that
        // the name is really free.
        Assert.False(Path.Exists(folder.PathOf(Save + ".tmp")));
        Assert.Equal(before, standIn.OutsideState);
    }

    /// <summary>
    /// Both kinds of link are told in the same words, whether or not their target exists; the
    /// message names what stands at the path, not what it leads to.
    /// </summary>
    [UnixTheory]
    [InlineData(StandIn.Pipe, PlainFile.Pipe)]
    [InlineData(StandIn.Socket, PlainFile.Socket)]
    [InlineData(StandIn.Link, PlainFile.Link)]
    [InlineData(StandIn.LinkToNothing, PlainFile.Link)]
    public void A_stand_in_for_the_lock_refuses_the_start_in_one_line_and_gives_no_rights_outside(string kind, string told)
    {
        var path = folder.PathOf(DataFolderLock.FileName);
        standIn.Make(kind, path);

        // Record.Exception hands back what was thrown, or null if the lock was taken, and the type
        // check that follows fails on null.
        var refusal = StandIn.WithinLimit(() => Record.Exception(() => DataFolderLock.Take(folder.Root)));

        Assert.Equal(
            $"the lock file {path} cannot be opened: it is {told}, not a regular file", Assert.IsType<DataFolderLockException>(refusal).Message);
        Assert.Equal(before, standIn.OutsideState);
    }

    [UnixTheory]
    [MemberData(nameof(StandIn.Kinds), MemberType = typeof(StandIn))]
    public void A_bounded_read_refuses_a_stand_in_without_waiting(string kind)
    {
        var path = folder.PathOf(Save);
        standIn.Make(kind, path);

        var refusal = StandIn.WithinLimit(() => Record.Exception(() => BoundedFile.ReadAllBytes(path, DataFolder.UsualLimit)));

        Assert.StartsWith($"{path} is a ", Assert.IsType<NotAPlainFileException>(refusal).Message);
        Assert.Equal(before, standIn.OutsideState);
    }

    /// <summary>
    /// The refusal of links concerns the files in the folder, not the folder's own path, so a data
    /// folder reached through a link has to work in full.
    /// </summary>
    [Fact]
    public void A_data_folder_that_is_itself_a_link_is_locked_read_and_written_as_before()
    {
        var linked = Data.PathOf("linked");
        Directory.CreateSymbolicLink(linked, folder.Root);
        var through = new DataFolder(linked);

        // The write and the read happen while the lock is held; it is released at the end of the
        // block, before the folder is listed.
        using (var held = DataFolderLock.Take(linked))
        {
            Assert.True(held.Holds);
            Assert.True(through.TryWrite(Save, Written));
            Assert.Equal(Written, through.TryRead(Save));
        }

        // The listing goes through the real folder, not the link, which proves where the files
        // landed. It is sorted because the file system promises no order, and the lock file is
        // expected to remain after its release.
        Assert.Equal([Save, DataFolderLock.FileName], Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Warnings);
    }
}
