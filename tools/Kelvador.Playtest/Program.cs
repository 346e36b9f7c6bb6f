/*
 * Gathers the commands of a console tool under one root and hands it the arguments; the exit code
 * of the process is whatever the invoked command returns.
 */
using System.CommandLine;

namespace Kelvador.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Plays, pictures and measures the game.")
        {
            ShotsCommand.Create(),
            WalkCommand.Create(),
            PlayCommand.Create(),
            BenchCommand.Create(),
            MonkeyCommand.Create(),
            MutateCommand.Create(),
            KillCommand.Create(),
            LockCommand.Create(),
            UnwritableCommand.Create(),
            FloodCommand.Create(),
            RestartCommand.Create(),
        };
        // Takes the root itself, so it comes once the other commands are in place.
        WatchCommand.AddTo(root);
        return root.Parse(args).Invoke();
    }
}
