using System.Text.Json;
using System.Text.RegularExpressions;
using Kelvador.Engine.Storage;
using Kelvador.Game.World;
using Kelvador.Sharing;

namespace Kelvador.Game.Editor;

/// <summary>A level pack and the file that it came from.</summary>
public sealed partial class LevelPackFile
{
    public const string Extension = ".json";

    // A full pack of the largest levels takes a few megabytes.
    private const int LargestFile = 16 * BoundedFile.Megabyte;

    private readonly string path;
    private string? textOnDisk;

    private LevelPackFile(string path, string? textOnDisk, LevelData data) => (this.path, this.textOnDisk, Data) = (path, textOnDisk, data);

    public LevelData Data { get; set; }

    public string FileName => field ??= Path.GetFileName(path);

    /// <summary>Whether the file still holds what was last read from it or written to it.</summary>
    public bool IsCurrent
    {
        get
        {
            try
            {
                return TryReadText(path) == textOnDisk;
            }
            catch (FileTooLargeException)
            {
                return false;
            }
        }
    }

    /// <summary>Whether a typed name shows as typed, and makes a plain file name on every system that a pack may be copied to.</summary>
    public static bool IsPlainName(string? name) => name is not null && NameRule.IsReadable(name) && !UnsafeName().IsMatch(name);

    /// <summary>A pack whose file is yet to be written.</summary>
    public static LevelPackFile New(string path, LevelData data) => new(path, null, data);

    /// <summary>Reads a pack; null when the file is missing, empty or not a pack.</summary>
    public static LevelPackFile? TryRead(string path)
    {
        try
        {
            return TryReadText(path) is { } text ? new LevelPackFile(path, text, LevelData.Parse(text)) : null;
        }
        catch (Exception exception) when (exception is JsonException or FileTooLargeException)
        {
            Log.Warning($"{path} is not a level pack: {exception.Message}");
            return null;
        }
    }

    /// <summary>Writes the pack, unless something else has changed or deleted its file in the meantime.</summary>
    public bool TryWrite()
    {
        if (!IsCurrent)
        {
            Log.Warning($"{path} has been changed or deleted outside the editor and is left as it is.");
            return false;
        }

        try
        {
            var text = Data.ToJson();
            AtomicFile.Write(path, text);
            textOnDisk = text;
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not write {path}: {exception.Message}");
            return false;
        }
    }

    private static string? TryReadText(string path)
    {
        try
        {
            return File.Exists(path) ? BoundedFile.ReadAllText(path, LargestFile) : null;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception) && exception is not FileTooLargeException)
        {
            Log.Warning($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    // Separators and wildcards, a leading dot, and the names of Windows devices. The name rule has refused control characters.
    [GeneratedRegex("""[/\\:*?"<>|]|^\.|^(con|prn|aux|nul|com\d|lpt\d)(\.|$)""", RegexOptions.IgnoreCase)]
    private static partial Regex UnsafeName();
}
