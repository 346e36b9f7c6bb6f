using System.CommandLine;
using System.Net.Sockets;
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
        command.SetAction(line => Serve(line.GetRequiredValue(database), line.GetRequiredValue(urls), limits.Read(line)));
        return command.Parse(args).Invoke();
    }

    private static int Serve(string databasePath, string urls, ServerLimits limits)
    {
        var token = Environment.GetEnvironmentVariable(OperatorToken.EnvironmentVariable);
        if (!string.IsNullOrEmpty(token) && !OperatorToken.IsWellFormed(token))
            return Fail(OperatorToken.Form);

        try
        {
            using var levels = new LevelService(databasePath, token);
            LevelServerApp.Build(levels, urls, limits, logging => logging.AddSimpleConsole(console => console.SingleLine = true)).Run();
            return 0;
        }
        catch (Exception error) when (LevelService.IsStorageFailure(error) || IsBadAddress(error))
        {
            return Fail(error.Message);
        }
    }

    private static bool IsBadAddress(Exception error) => error is SocketException or FormatException or InvalidOperationException;

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"The level server cannot start: {reason}");
        return 1;
    }
}
