using System.CommandLine;

namespace Kelvador.Playtest;

/// <summary>Kills the level server on a Unix socket and starts it again on the same path; Linux only.</summary>
internal static class RestartCommand
{
    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many kills and starts.", DefaultValueFactory = _ => 20 };
        var command = new Command(
            "restart",
            "Kill the level server on a Unix socket and start it again there. Fails if it does not answer, or takes a live path.")
        {
            rounds,
        };
        command.SetAction(given =>
        {
            if (OperatingSystem.IsLinux())
                return SocketRestart.Run(given.GetValue(rounds));
            Console.Error.WriteLine("The server clears a socket file that a killed one left on Linux only.");
            return 1;
        });
        return command;
    }
}
