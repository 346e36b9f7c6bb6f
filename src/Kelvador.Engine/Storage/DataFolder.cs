namespace Kelvador.Engine.Storage;

/// <summary>The folder that holds what the player keeps. Trouble with it is a warning, and the game plays on.</summary>
public sealed class DataFolder(string root)
{
    /// <summary>The folder's full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full path of a file or folder inside it.</summary>
    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>A file's content; null when it is absent or cannot be read.</summary>
    public byte[]? TryRead(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;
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
}
