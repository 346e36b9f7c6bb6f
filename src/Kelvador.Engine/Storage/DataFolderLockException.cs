namespace Kelvador.Engine.Storage;

/// <summary>A data folder's lock cannot be taken, so the game does not start there. The message is one line, fit for the player.</summary>
public class DataFolderLockException(string message, Exception cause) : IOException(message, cause);
