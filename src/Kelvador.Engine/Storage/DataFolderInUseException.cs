namespace Kelvador.Engine.Storage;

/// <summary>Another copy of the game plays on this data folder. The message is one line, fit to show to the player.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : DataFolderLockException($"another copy of the game is using the data folder {folder}", cause);
