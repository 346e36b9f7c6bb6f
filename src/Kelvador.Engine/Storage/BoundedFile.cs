namespace Kelvador.Engine.Storage;

/// <summary>Reads files that should be small, without trusting them to be: a huge one is refused before it takes the memory.</summary>
public static class BoundedFile
{
    public const int Kilobyte = 1024, Megabyte = 1024 * Kilobyte;

    /// <summary>A whole file, which may not be longer than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="FileTooLargeException">The file is longer.</exception>
    /// <exception cref="NotAPlainFileException">Something other than a regular file stands there.</exception>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        // A regular file, which tells its length: a pipe or a device, which tells none, is refused as it opens.
        using var file = PlainFile.OpenRead(path);
        if (file.Length > limit)
            throw new FileTooLargeException(path, limit);

        var content = new byte[file.Length];
        var length = file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        return length == content.Length ? content : content[..length];
    }

    /// <summary>A whole text file of at most <paramref name="limit"/> bytes, read as <see cref="File.ReadAllText(string)"/> does.</summary>
    /// <exception cref="FileTooLargeException">The file is longer.</exception>
    public static string ReadAllText(string path, int limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, limit)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A size as a player reads it, exactly: "768 KB" or "16 MB", and bytes when it is neither.</summary>
    public static string SizeText(long bytes) => bytes switch
    {
        0 => "0 bytes",
        _ when bytes % Megabyte == 0 => FormattableString.Invariant($"{bytes / Megabyte} MB"),
        _ when bytes % Kilobyte == 0 => FormattableString.Invariant($"{bytes / Kilobyte} KB"),
        _ => FormattableString.Invariant($"{bytes} bytes"),
    };
}
