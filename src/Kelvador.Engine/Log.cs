namespace Kelvador.Engine;

/// <summary>The run's log. Errors are faults of the program and fail a test; bad input from outside is a warning.</summary>
public static class Log
{
    /// <summary>Notes something ordinary.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Notes trouble that the game has dealt with.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Notes a fault of the program.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Notes an exception that ended a step.</summary>
    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Runs a callback; an exception ends only that callback and is logged.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(LogLevel level, string message) => Runtime.Running?.Host.Log(level, message);
}
