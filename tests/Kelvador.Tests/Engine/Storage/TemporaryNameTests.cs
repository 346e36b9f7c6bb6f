/*
 * Checks what a write does with whatever already stands at its temporary name, and with temporary
 * files that are left over or made at the same moment. The constructor prepares a data folder and
 * a StandIn outside it, and keeps the outside's state for comparison at the end. Most of the tests
 * occupy the temporary name, write through DataFolder.TryWrite and then list the folder, because
 * an entry lost or left behind shows only there. The last one calls AtomicFile.Write directly from
 * several threads.
 */
using System.Runtime.Versioning;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine.Storage;

/// <summary>Whatever stands at a write's temporary name: it never stops the write, and nothing of it is lost or followed.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class TemporaryNameTests : BareRun
{
    private const string Save = "kbrw.dat";
    private static readonly byte[] Old = [9, 9], Written = [1, 2, 3];

    private readonly DataFolder folder;
    private readonly StandIn standIn;
    private readonly string before;

    public TemporaryNameTests()
    {
        folder = new DataFolder(Data.PathOf("data"));
        Directory.CreateDirectory(folder.Root);
        standIn = new StandIn(Data.PathOf("outside"));
        before = standIn.OutsideState;
    }

    private string Temporary => folder.PathOf(Save + AtomicFile.TemporaryMark);

    public static TheoryData<string> Kinds => [.. StandIn.AllKinds];

    /// <summary>
    /// A regular file may be another write under way, and stays where it is; anything else is moved to a dated name, whole, so
    /// that it stops no later write either.
    /// </summary>
    [UnixTheory]
    [MemberData(nameof(Kinds))]
    public void A_stand_in_at_the_temporary_name_is_kept_whole_and_the_file_is_written(string kind)
    {
        // The file starts with other bytes than those written, so finding the new ones proves that
        // it was replaced.
        File.WriteAllBytes(folder.PathOf(Save), Old);
        standIn.Make(kind, Temporary);
        // Described before the write, so that the entry found afterwards can be compared with it
        // even if it has moved to another name.
        var standing = StandIn.Describe(Temporary);

        Assert.True(StandIn.WithinLimit(() => folder.TryWrite(Save, Written)));

        Assert.Equal(Written, File.ReadAllBytes(folder.PathOf(Save)));
        Assert.Null(new FileInfo(folder.PathOf(Save)).LinkTarget);
        // The list is built here and now because it is compared again after the second write; a
        // lazy query would be run anew then and would only be compared with itself.
        var others = Directory.GetFileSystemEntries(folder.Root).Where(path => path != folder.PathOf(Save)).ToList();
        var kept = Assert.Single(others);
        Assert.Equal(standing, StandIn.Describe(kept));
        // Only a regular file keeps its name and goes without a warning; every other kind is found
        // under the dated name, and the one warning gives both paths.
        if (kind == StandIn.RegularFile)
        {
            Assert.Equal(Temporary, kept);
            Assert.Empty(Warnings);
        }
        else
        {
            Assert.StartsWith(Temporary + ".damaged-", kept);
            var warning = $"{Temporary} is {PlainFile.StandInAt(kept)?.Kind}, not a regular file, and was set aside as {kept}";
            Assert.Equal(warning, Assert.Single(Warnings));
        }

        // The second write meets either the regular file still in place or a name that is free
        // again. In both cases it must succeed and add nothing to the folder.
        Assert.True(folder.TryWrite(Save, Old));
        Assert.Equal(Old, File.ReadAllBytes(folder.PathOf(Save)));
        Assert.Equal(others, Directory.GetFileSystemEntries(folder.Root).Where(path => path != folder.PathOf(Save)));
        Assert.Equal(before, standIn.OutsideState);
    }

    /// <summary>Regular files that no write has touched for long were left by a crash, at the usual name or at a fresh one.</summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(9, 1)]
    public void A_temporary_file_left_by_a_crash_long_ago_is_removed_and_a_recent_one_kept(int minutesAgo, int kept)
    {
        // A longer name that begins with the usual temporary one, so the clean-up has to find
        // leftovers by their beginning and not by one exact name.
        var fresh = Temporary + "-0badf00d";
        foreach (var leftover in new[] { Temporary, fresh })
        {
            File.WriteAllBytes(leftover, Old);
            // The time is set after the bytes are written, since writing would set it to now. The
            // cases of 11 and 9 minutes lie on either side of the age at which a leftover is
            // removed.
            File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddMinutes(-minutesAgo));
        }

        Assert.True(folder.TryWrite(Save, Written));
        Assert.True(folder.TryWrite(Save, Written));

        Assert.Equal(Written, File.ReadAllBytes(folder.PathOf(Save)));
        // The pattern matches both leftovers, so each is counted by its full path, here and in the
        // next check.
        Assert.Equal(kept, Directory.GetFiles(folder.Root, Save + AtomicFile.TemporaryMark + "*").Count(name => name == Temporary));
        Assert.Equal(kept, Directory.GetFiles(folder.Root, Save + AtomicFile.TemporaryMark + "*").Count(name => name == fresh));
        // The saved file alone makes 1 when the leftovers are old; with both recent ones kept it
        // is 1 + 2 = 3.
        Assert.Equal(1 + 2 * kept, Directory.GetFiles(folder.Root).Length);
        Assert.Empty(Warnings);
    }

    /// <summary>A folder set aside is no file, but its dated name is taken all the same.</summary>
    [UnixTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Stand_ins_set_aside_within_one_second_each_take_a_name_of_their_own(int rounds)
    {
        // The regular file is left out because it is not set aside, which would upset the counts
        // below.
        var kinds = StandIn.AllKinds.Except([StandIn.RegularFile]).ToList();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var kind in kinds)
            {
                standIn.Make(kind, Temporary);
                Assert.True(folder.TryWrite(Save, Written));
            }
        }

        var setAside = Directory.GetFileSystemEntries(folder.Root, Save + AtomicFile.TemporaryMark + ".damaged-*");
        Assert.Equal(rounds * kinds.Count, setAside.Length);
        Assert.False(PlainFile.IsTaken(Temporary));
        Assert.Equal(rounds * kinds.Count, Warnings.Count(warning => warning.Contains(", not a regular file, and was set aside as ")));
        Assert.Equal(before, standIn.OutsideState);
    }

    [Fact]
    public void Writes_of_one_file_at_once_each_leave_a_whole_copy_and_no_temporary_file()
    {
        // Each of the 16 writers has a buffer filled with its own number, so a file mixed from two
        // writes equals none of the buffers.
        var contents = Enumerable.Range(1, 16)
            .Select(writer => Enumerable.Repeat((byte)writer, 64 * BoundedFile.Kilobyte).ToArray())
            .ToList();
        var path = folder.PathOf(Save);

        var failures = 0;
        Parallel.ForEach(contents, new ParallelOptions { MaxDegreeOfParallelism = contents.Count }, content =>
        {
            for (var round = 0; round < 20; round++)
            {
                try
                {
                    AtomicFile.Write(path, content);
                }
                catch (IOException)
                {
                    // Failures are counted across threads, hence the interlocked step. Only an
                    // IOException is counted; any other exception ends the loop and fails the
                    // test.
                    Interlocked.Increment(ref failures);
                }

                // The file may hold another writer's copy by now, so any whole buffer will do.
                // Arrays are compared by their contents here.
                Assert.Contains(File.ReadAllBytes(path), contents);
            }
        });

        Assert.Equal(0, failures);
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Root));
    }
}
