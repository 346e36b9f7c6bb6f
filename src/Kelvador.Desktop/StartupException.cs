namespace Kelvador.Desktop;

/// <summary>This machine cannot run the game as it is set up. The message is one line, fit to show to the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
