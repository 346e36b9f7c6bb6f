namespace Kelvador.Engine.Storage;

/// <summary>Something other than a regular file stands where the game keeps one: a link, a pipe, a socket or a folder.</summary>
public sealed class NotAPlainFileException(string path, string kind)
    : IOException($"{path} is {kind}, not a regular file")
{
    /// <summary>What stands there, as "a link" or "a pipe or a device".</summary>
    public string Kind { get; } = kind;
}
