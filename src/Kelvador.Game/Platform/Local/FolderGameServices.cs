using Kelvador.Engine.Storage;

namespace Kelvador.Game.Platform;

/// <summary>Keeps the cloud copy as one file in a folder. A synced or shared folder can be slow, so workers do the transfers.</summary>
public sealed class FolderGameServices(string folder) : IGameServices
{
    public const string FileName = "kelvador.cloudsave";

    private const int LargestCopy = 1024 * 1024;

    public bool IsActive => true;

    private string FilePath => Path.Combine(Runtime.Current.Host.Data.PathOf(folder), FileName);

    public Task<byte[]?> ReadSavedGame()
    {
        var file = new FileInfo(FilePath);
        return Task.Run(() => file switch
        {
            { Exists: false } => null,
            { Length: > LargestCopy } => throw new InvalidDataException($"{file.FullName} is too large to be a saved game."),
            _ => File.ReadAllBytes(file.FullName),
        });
    }

    public Task WriteSavedGame(byte[] content)
    {
        var path = FilePath;
        return Task.Run(() => AtomicFile.Write(path, content));
    }
}
