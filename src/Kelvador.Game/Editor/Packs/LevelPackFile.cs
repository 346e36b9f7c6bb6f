using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using Kelvador.Engine.Storage;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>A level pack and the file that it came from.</summary>
public sealed partial class LevelPackFile
{
    public const string Extension = ".json";

    // A full pack of the largest levels that the editor makes takes some 2 MB; a file past this is damaged, or another program's.
    private const int LargestFile = 16 * BoundedFile.Megabyte;

    private readonly string path;

    // A digest of the file rather than its text, which would hold twice the file's size for as long as the pack is open.
    private string? digestOnDisk;

    private LevelPackFile(string path, string? digestOnDisk, LevelData data) =>
        (this.path, this.digestOnDisk, Data) = (path, digestOnDisk, data);

    public LevelData Data { get; set; }

    public string FileName => field ??= Path.GetFileName(path);

    /// <summary>Whether the file still holds what was last read from it or written to it.</summary>
    public bool IsCurrent
    {
        get
        {
            try
            {
                return DigestOf(TryReadBytes(path)) == digestOnDisk;
            }
            catch (FileTooLargeException)
            {
                return false;
            }
        }
    }

    /// <summary>Whether a typed name makes a plain file name on every system that a pack may be copied to.</summary>
    public static bool IsPlainName(string? name) => !string.IsNullOrWhiteSpace(name) && !UnsafeName().IsMatch(name);

    /// <summary>A pack whose file is yet to be written.</summary>
    public static LevelPackFile New(string path, LevelData data) => new(path, null, data);

    /// <summary>Reads a pack; null when the file is missing, empty or not a pack.</summary>
    public static LevelPackFile? TryRead(string path)
    {
        try
        {
            return TryReadBytes(path) is { } bytes ? new LevelPackFile(path, DigestOf(bytes), Parse(bytes)) : null;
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
            var bytes = Data.ToUtf8Json();
            AtomicFile.Write(path, bytes);
            digestOnDisk = DigestOf(bytes);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Log.Warning($"Could not write {path}: {exception.Message}");
            return false;
        }
    }

    private static byte[]? TryReadBytes(string path)
    {
        try
        {
            return File.Exists(path) ? BoundedFile.ReadAllBytes(path, LargestFile) : null;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception) && exception is not FileTooLargeException)
        {
            Log.Warning($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    [return: NotNullIfNotNull(nameof(bytes))]
    private static string? DigestOf(byte[]? bytes) => bytes is null ? null : Convert.ToHexString(SHA256.HashData(bytes));

    // UTF-8 is read as it stands, since reading it as text would have the parser keep a buffer of three times its size for the
    // rest of the run. Other files are read as text, as before: a mark tells their encoding, and stray bytes read as replacements.
    private static LevelData Parse(byte[] bytes)
    {
        var content = bytes.AsSpan();
        if (content.StartsWith(Encoding.UTF8.Preamble))
            content = content[Encoding.UTF8.Preamble.Length..];
        if (Utf8.IsValid(content))
            return LevelData.Parse(content);

        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return LevelData.Parse(reader.ReadToEnd());
    }

    // Separators and wildcards, a leading dot, and the names of Windows devices.
    [GeneratedRegex("""[\p{Cc}/\\:*?"<>|]|^\.|^(con|prn|aux|nul|com\d|lpt\d)(\.|$)""", RegexOptions.IgnoreCase)]
    private static partial Regex UnsafeName();
}
