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
        var dribbledLists = Count("--dribbled-lists", "Lists asked for, two seconds apart, beside 40 uploads that dribble their bodies.", 3);
        var dribbleRate = Count("--dribble-rate", "Bytes a second at which those uploads send their bodies.", 300);
        var headers = Count("--headers", "Connections from 253 addresses, each sending headers that never end, in each round.", 8000);
        var headerRounds = Count("--header-rounds", "Rounds of those connections.", 1);
        var headerBytes = Count("--header-bytes", "Bytes of headers that each of them sends.", 30_000);
        var slowLists = Count("--slow-lists", "Lists sent in ten pieces over two seconds beside a busy and a silent crowd.", 3);
        var busy = Count("--busy", "Keep-alive connections from 199 addresses that ask for a list within a second of each answer.", 1990);
        var silent = Count("--silent", "Silent connections from 199 other addresses beside them.", 1990);
        var command = new Command("flood", "Flood a level server that may open few files. Fails if it stops, shuts a client out or lets a burst in.")
        {
            connections, crowd, squeezed, rounds, requests, dribbledLists, dribbleRate, headers, headerRounds, headerBytes, slowLists,
            busy, silent,
        };
        command.SetAction(given =>
        {
            var folder = Directory.CreateTempSubdirectory("kelvador-flood-");
            var cases = new Cases("flood", numberName: "case");
            string Database(string name) => Path.Combine(folder.FullName, name);
            void Case(int caseNumber, Func<Task> flood) => cases.Run(caseNumber, () => flood().GetAwaiter().GetResult());
            try
            {
                Case(1, () => OneAddressFlood.Run(Database("one-address.db"), given.GetValue(connections)));

                // Other loopback addresses than the first, and lowering the limit of a running process, take Linux.
                if (OperatingSystem.IsLinux())
                {
                    Case(2, () => SilentCrowdFlood.Run(Database("crowd.db"), given.GetValue(crowd)));
                    for (var round = 0; round < given.GetValue(rounds); round++)
                        Case(3 + round, () => SqueezeFlood.Run(Database("squeezed.db"), given.GetValue(squeezed)));
                    Case(10, () => DribbleFlood.Run(Database("dribbled.db"), given.GetValue(dribbledLists), given.GetValue(dribbleRate)));
                    Case(11, () => HeaderFlood.Run(
                        Database("headers.db"), given.GetValue(headers), given.GetValue(headerRounds), given.GetValue(headerBytes)));
                    Case(12, () => SlowPlayerFlood.Run(
                        Database("slow.db"), given.GetValue(slowLists), given.GetValue(busy), given.GetValue(silent)));
                }

                Case(20, () => BurstFlood.Run(Database("burst.db"), given.GetValue(requests)));
                Case(21, () => BurstFlood.RefusedThenList(Database("refused.db")));
            }
            finally
            {
                folder.Delete(recursive: true);
            }

            return cases.Failures == 0 ? 0 : 1;
        });
        return command;
    }

    private static Option<int> Count(string name, string description, int fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };
}
