using System.Globalization;

namespace Kelvador.Engine.Storage;

/// <summary>The folder that holds what the player keeps. Trouble with it is a warning, and the game plays on.</summary>
public sealed class DataFolder(string root)
{
    /// <summary>The size past which a file counts as damaged, unless its reader sets another: far beyond any the game writes.</summary>
    public const int UsualLimit = 16 * BoundedFile.Megabyte;

    /// <summary>How many damaged copies of one file are kept; older ones make way.</summary>
    public const int DamagedCopiesKept = 10;

    private const string DamagedMark = ".damaged-";
    private const string DatePattern = "yyyy-MM-dd_HH-mm-ss";

    /// <summary>The folder's full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full path of a file or folder inside it.</summary>
    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>
    /// A file's content; null when it is absent or cannot be read. One larger than <paramref name="limit"/> bytes counts as damaged,
    /// and so does a link, a pipe or a socket in its place: it is set aside unread, and null returned.
    /// </summary>
    public byte[]? TryRead(string name, int limit = UsualLimit)
    {
        try
        {
            // A folder is no file, but stands in the way of every write all the same.
            var path = PathOf(name);
            return File.Exists(path) || Directory.Exists(path) ? BoundedFile.ReadAllBytes(path, limit) : null;
        }
        catch (IOException exception) when (exception is FileTooLargeException or NotAPlainFileException)
        {
            TrySetAside(name, exception);
            return null;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not read {PathOf(name)}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Replaces a file atomically; false when it could not be written and is as it was.</summary>
    public bool TryWrite(string name, ReadOnlySpan<byte> content)
    {
        try
        {
            AtomicFile.Write(PathOf(name), content);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not write {PathOf(name)}: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Moves what stands at a name, whatever it is, to a dated name as a damaged file is kept, and warns with the reason. False, with
    /// a warning too, when it could not be moved.
    /// </summary>
    public bool TrySetAside(string name, IOException reason)
    {
        var aside = NameAside(name);
        if (!TryFileAway(name, aside, () => MoveAside(PathOf(name), PathOf(aside))))
            return false;

        Log.Warning($"{reason.Message}, and was set aside as {PathOf(aside)}");
        return true;
    }

    /// <summary>
    /// Keeps a damaged file's content under a dated name, for repair by hand, before the next write replaces it. The newest
    /// <see cref="DamagedCopiesKept"/> copies of each file stay, this one always among them. Returns the copy's full path, or null
    /// if it could not be written.
    /// </summary>
    public string? KeepDamaged(string name, byte[] content)
    {
        var aside = NameAside(name);
        return TryFileAway(name, aside, () => AtomicFile.Write(PathOf(aside), content)) ? PathOf(aside) : null;
    }

    // The date gives the copies' age, and a number from 2 up tells apart those of one second: one more than the highest, since
    // the first free one could lie below a copy that stays.
    private string NameAside(string name)
    {
        var stamp = Clock.Calendar.ToString(DatePattern, CultureInfo.InvariantCulture);
        var second = DateTime.ParseExact(stamp, DatePattern, CultureInfo.InvariantCulture);
        var dated = name + DamagedMark + stamp;
        var number = CopiesOf(name).Where(copy => copy.Age.Time == second).Select(copy => copy.Age.Number + 1).DefaultIfEmpty(1).Max();
        string Numbered() => number == 1 ? dated : FormattableString.Invariant($"{dated}-{number}");

        // A folder that cannot be listed still tells whether a name is taken, by a file, a folder or a link.
        while (PlainFile.IsTaken(PathOf(Numbered())))
            number = Math.Max(number + 1, 2);
        return Numbered();
    }

    // A folder, or a link to one, moves by the folders' own call; either way only the name in this folder changes.
    private static void MoveAside(string path, string aside)
    {
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
    }

    private bool TryFileAway(string name, string aside, Action setAside)
    {
        try
        {
            setAside();

            // A clock set back dates this copy before the others, but it is the one that the warning names.
            var others = CopiesOf(name).Where(copy => copy.Path != PathOf(aside)).OrderBy(copy => copy.Age).ToList();
            foreach (var (oldest, _) in others[..Math.Max(0, others.Count - (DamagedCopiesKept - 1))])
                File.Delete(oldest);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not keep a damaged file in {Root}: {exception.Message}");
            return false;
        }
    }

    // By the date and number that their names end with. A name that the game did not make is left alone.
    private List<(string Path, (DateTime Time, int Number) Age)> CopiesOf(string name)
    {
        var mark = Path.GetFileName(name) + DamagedMark;
        try
        {
            return
            [
                .. Directory.GetFiles(Path.GetDirectoryName(PathOf(name))!, mark + "*")
                    .Select(path => (Path: path, Age: AgeOf(Path.GetFileName(path)[mark.Length..])))
                    .Where(copy => copy.Age is not null)
                    .Select(copy => (copy.Path, copy.Age!.Value)),
            ];
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            return [];
        }
    }

    private static (DateTime Time, int Number)? AgeOf(string suffix)
    {
        var (date, number) = suffix.Length > DatePattern.Length && suffix[DatePattern.Length] == '-'
            ? (suffix[..DatePattern.Length], suffix[(DatePattern.Length + 1)..])
            : (suffix, "1");
        return DateTime.TryParseExact(date, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
                ? (time, count)
                : null;
    }
}
