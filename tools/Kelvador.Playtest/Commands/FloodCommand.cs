using System.CommandLine;

namespace Kelvador.Playtest;

/// <summary>Floods a real level server, started with a small file limit, with connections and with requests.</summary>
internal static class FloodCommand
{
    public static Command Create()
    {
        var connections = Count("--connections", "Idle connections that one address holds.", 3000);
        var crowd = Count("--crowd", "Silent connections from 199 other addresses, opened again as soon as the server closes them.", 3980);
        var squeezed = Count(
            "--squeezed", "Connections from 199 addresses held while the server's file limit is lowered under them (Linux).", 3000);
        var rounds = Count("--rounds", "How many times the file limit is lowered, each time on a fresh server.", 1);
        var requests = Count("--requests", "Uploads, and then plays of one level, that one address sends at once.", 300);
        var command = new Command("flood", "Flood a level server that may open few files. Fails if it stops, shuts a client out or lets a burst in.")
        {
            connections, crowd, squeezed, rounds, requests,
        };
        command.SetAction(given => Run(
            given.GetValue(connections), given.GetValue(crowd), given.GetValue(squeezed), given.GetValue(rounds), given.GetValue(requests)));
        return command;
    }

    private static Option<int> Count(string name, string description, int fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    private static int Run(int connections, int crowd, int squeezed, int rounds, int requests)
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-flood-");
        var cases = new Cases("flood");
        string Database(string name) => Path.Combine(folder.FullName, name);
        try
        {
            cases.Run(1, () => OneAddressFlood.Run(Database("one-address.db"), connections).GetAwaiter().GetResult());

            // Other loopback addresses than the first, and lowering the limit of a running process, take Linux.
            if (OperatingSystem.IsLinux())
            {
                cases.Run(2, () => SilentCrowdFlood.Run(Database("crowd.db"), crowd).GetAwaiter().GetResult());
                for (var round = 0; round < rounds; round++)
                    cases.Run(3 + round, () => SqueezeFlood.Run(Database("squeezed.db"), squeezed).GetAwaiter().GetResult());
            }

            cases.Run(3 + rounds, () => BurstFlood.Run(Database("burst.db"), requests).GetAwaiter().GetResult());
            cases.Run(4 + rounds, () => BurstFlood.RefusedThenList(Database("refused.db")).GetAwaiter().GetResult());
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return cases.Failures == 0 ? 0 : 1;
    }
}
