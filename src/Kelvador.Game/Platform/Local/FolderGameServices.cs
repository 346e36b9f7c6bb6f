using Kelvador.Engine.Storage;

namespace Kelvador.Game.Platform;

/// <summary>Keeps the cloud copy as one file in a folder. A synced or shared folder can be slow, so workers do the transfers.</summary>
public sealed class FolderGameServices(string folder) : IGameServices
{
    public const string FileName = "kelvador.cloudsave";

    private const int LargestCopy = BoundedFile.Megabyte;

    public bool IsActive => true;

    private string FilePath => Path.Combine(Runtime.Current.Host.Data.PathOf(folder), FileName);

    public Task<byte[]?> ReadSavedGame()
    {
        var path = FilePath;
        return Task.Run(() => File.Exists(path) ? BoundedFile.ReadAllBytes(path, LargestCopy) : null);
    }

    public Task WriteSavedGame(byte[] content)
    {
        var path = FilePath;
        return Task.Run(() => AtomicFile.Write(path, content));
    }
}
