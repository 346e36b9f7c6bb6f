namespace Kelvador.Engine.Storage;

/// <summary>A data folder's lock cannot be taken, so the game does not start on it. The message is one line, fit to show to the player.</summary>
public class DataFolderLockException(string message, Exception cause) : IOException(message, cause);
