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
    /// A file's content; null when it is absent or cannot be read. One larger than <paramref name="limit"/> bytes counts as damaged:
    /// it is set aside unread, and null returned.
    /// </summary>
    public byte[]? TryRead(string name, int limit = UsualLimit)
    {
        try
        {
            return File.Exists(PathOf(name)) ? BoundedFile.ReadAllBytes(PathOf(name), limit) : null;
        }
        catch (FileTooLargeException exception)
        {
            var aside = NameAside(name);
            if (TryFileAway(name, () => File.Move(PathOf(name), PathOf(aside))))
                Log.Warning($"{exception.Message}, and was set aside as {PathOf(aside)}");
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
    /// Keeps a damaged file's content under a dated name, for repair by hand, before the next write replaces it. The newest
    /// <see cref="DamagedCopiesKept"/> copies of each file stay. Returns the copy's full path, or null if it could not be written.
    /// </summary>
    public string? KeepDamaged(string name, byte[] content)
    {
        var aside = NameAside(name);
        return TryFileAway(name, () => AtomicFile.Write(PathOf(aside), content)) ? PathOf(aside) : null;
    }

    // The date sorts the copies by age. Two in one second are numbered.
    private string NameAside(string name)
    {
        var dated = name + DamagedMark + Clock.Calendar.ToString(DatePattern, CultureInfo.InvariantCulture);
        var aside = dated;
        for (var number = 2; File.Exists(PathOf(aside)); number++)
            aside = $"{dated}-{number}";
        return aside;
    }

    private bool TryFileAway(string name, Action setAside)
    {
        try
        {
            setAside();
            var copies = Directory.GetFiles(Path.GetDirectoryName(PathOf(name))!, Path.GetFileName(name) + DamagedMark + "*")
                .Order(StringComparer.Ordinal)
                .ToList();
            foreach (var oldest in copies[..Math.Max(0, copies.Count - DamagedCopiesKept)])
                File.Delete(oldest);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not keep a damaged file in {Root}: {exception.Message}");
            return false;
        }
    }
}
