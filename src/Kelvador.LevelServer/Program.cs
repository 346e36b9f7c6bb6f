/*
 * Turns the command line into a running level server and its outcome into an exit code. Main
 * declares the options and hands their parsed values to Serve, which checks the operator token and
 * the addresses, then opens the level service and runs the web server on it. A recognised failure
 * goes through Fail, which prints one line to standard error and gives 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Text;
using Kelvador.Sharing;

namespace Kelvador.LevelServer;

internal static class Program
{
    private static int Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => LevelServerApp.DefaultUrls,
        };
        var database = new Option<string>("--db")
        {
            Description = "The SQLite file of the levels; made if missing.",
            DefaultValueFactory = _ => "levels.db",
        };
        var limits = new LimitOptions();
        var command = new RootCommand($"Serves Kelvador's shared levels. Set {OperatorToken.EnvironmentVariable} to allow hiding levels.")
        {
            urls,
            database,
        };
        foreach (var option in limits.All)
            command.Options.Add(option);
        // Runs only from Invoke below, once the arguments have parsed; the number Serve returns
        // becomes the exit code.
        command.SetAction(line => Serve(line.GetRequiredValue(database), line.GetRequiredValue(urls), limits.Read(line)));
        return command.Parse(args).Invoke();
    }

    private static int Serve(string databasePath, string urls, ServerLimits limits)
    {
        var token = Environment.GetEnvironmentVariable(OperatorToken.EnvironmentVariable);
        // An unset or empty variable passes; only a non-empty, malformed token stops the start.
        if (!string.IsNullOrEmpty(token) && !OperatorToken.IsWellFormed(token))
            return Fail(OperatorToken.Form);

        try
        {
            // Checked before the level service is constructed, so a wrong address ends the start
            // without reaching the database.
            var addresses = ListenAddresses.Check(urls);
            using var levels = new LevelService(databasePath, token);
            // Run blocks until shutdown, so levels is disposed only after the server has stopped.
            LevelServerApp.Build(levels, addresses, limits, logging => logging.AddSimpleConsole(line => line.SingleLine = true)).Run();
            return 0;
        }
        catch (Exception error) when (LevelService.IsStorageFailure(error) || IsBadAddress(error))
        {
            return Fail(error.Message);
        }
    }

    /// <summary>
    /// StartFailure derives straight from Exception, so no other type here would cover it.
    /// </summary>
    private static bool IsBadAddress(Exception error) =>
        error is StartFailure or SocketException or FormatException or InvalidOperationException or ArgumentException;

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"The level server cannot start: {OneLine(reason)}");
        return 1;
    }

    /// <summary>The reason as one line: a path or an address from the command line may hold a line break or a terminal's codes.</summary>
    private static string OneLine(string reason)
    {
        var line = new StringBuilder(reason.Length);
        foreach (var character in reason)
        {
            if (char.IsControl(character) || char.GetUnicodeCategory(character) is System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
                line.Append($"\\u{(int)character:X4}");
            else
                line.Append(character);
        }

        return line.ToString();
    }
}
