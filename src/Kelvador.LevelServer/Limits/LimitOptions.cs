/*
 * Turns command-line options into a ServerLimits record, and such a record back into arguments
 * that the same options parse. The rate options come from one table, Rates, whose entries carry
 * the option's name and the way to get and set its rate, so both directions follow it; the three
 * counts are spelled out in each. Read looks values up by this instance's own option objects, so
 * the command line must have been parsed with the options that All gives.
 */
using System.CommandLine;
using System.Globalization;

namespace Kelvador.LevelServer;

/// <summary>The command-line options that set <see cref="ServerLimits"/>; each left out keeps its default.</summary>
internal sealed class LimitOptions
{
    private static readonly ServerLimits Defaults = new();

    private static readonly Rate[] Rates =
    [
        new("--requests", "Requests of any kind", limits => limits.Requests, (limits, rate) => limits with { Requests = rate }),
        new("--uploads", "Uploads", limits => limits.Uploads, (limits, rate) => limits with { Uploads = rate }),
        new("--plays", "Plays of one level reported", limits => limits.Plays, (limits, rate) => limits with { Plays = rate }),
        new("--wins", "Wins of one level reported", limits => limits.Wins, (limits, rate) => limits with { Wins = rate }),
        new("--hides", "Levels hidden", limits => limits.Hides, (limits, rate) => limits with { Hides = rate }),
    ];

    private readonly Option<int> connections = Count(
        "--max-connections",
        $"Open connections of all clients together, at most the file limit less {ServerLimits.FileReserve}.",
        Defaults.MaxConnections);

    private readonly Option<int> connectionsPerAddress =
        Count("--max-connections-per-address", "Open connections of one client address.", Defaults.MaxConnectionsPerAddress);

    private readonly Option<int> bodiesPerAddress = Count(
        "--max-bodies-per-address", "Requests with a body, uploads, that one client address may have held at once, until they have run.",
        Defaults.MaxBodiesPerAddress);

    /// <summary>
    /// One option for each entry of Rates, in the same order: Read pairs the two by position.
    /// </summary>
    private readonly Option<int[]>[] rates = [.. Rates.Select(RateOption)];

    public IEnumerable<Option> All => [connections, connectionsPerAddress, bodiesPerAddress, .. rates];

    /// <summary>The arguments that give the server these limits.</summary>
    public static IEnumerable<string> ToArguments(ServerLimits limits)
    {
        // These names must match those given to the options above, or the arguments written here
        // would not parse.
        string[] counts =
        [
            "--max-connections", Text(limits.MaxConnections), "--max-connections-per-address", Text(limits.MaxConnectionsPerAddress),
            "--max-bodies-per-address", Text(limits.MaxBodiesPerAddress),
        ];
        return counts.Concat(Rates.SelectMany(rate =>
        {
            var (burst, perMinute) = rate.Get(limits);
            // The default uploads, for example, become "--uploads", "5", "3".
            return new[] { rate.Name, Text(burst), Text(perMinute) };
        }));
    }

    public ServerLimits Read(ParseResult line)
    {
        // MaxConnections is taken as given; ServerLimits.ConnectionCap lowers it later, so a file
        // limit of 1024 leaves at most 640.
        var limits = Defaults with
        {
            MaxConnections = line.GetRequiredValue(connections),
            MaxConnectionsPerAddress = line.GetRequiredValue(connectionsPerAddress),
            MaxBodiesPerAddress = line.GetRequiredValue(bodiesPerAddress),
        };
        foreach (var (rate, option) in Rates.Zip(rates))
        {
            // An option left out yields no pair, so its rate stays at the default. Set returns a
            // changed copy, which the next round builds on.
            if (line.GetValue(option) is [var burst, var perMinute])
                limits = rate.Set(limits, new RequestRate(burst, perMinute));
        }

        return limits;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Option<int> Count(string name, string description, int fallback)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => fallback };
        option.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError($"{name} needs a whole number from 1.");
        });
        return option;
    }

    private static Option<int[]> RateOption(Rate rate)
    {
        var (burst, perMinute) = rate.Get(Defaults);
        // No default value is set here, only described: Read tells an omitted rate by its missing
        // pair.
        var option = new Option<int[]>(rate.Name)
        {
            Description = $"{rate.What} by one client: BURST at once, then PER_MINUTE more a minute. Default: {burst} {perMinute}.",
            HelpName = "BURST PER_MINUTE",
            Arity = new ArgumentArity(2, 2),
            AllowMultipleArgumentsPerToken = true,
        };
        option.Validators.Add(given =>
        {
            // Both must be positive: a bucket with a burst of 0 could never grant a request, and
            // TokenBucket divides by the rate to tell the wait.
            if (given.GetValueOrDefault<int[]>() is not [> 0, > 0])
                given.AddError($"{rate.Name} needs two whole numbers from 1: the burst and the rate a minute.");
        });
        return option;
    }

    private sealed record Rate(
        string Name, string What, Func<ServerLimits, RequestRate> Get, Func<ServerLimits, RequestRate, ServerLimits> Set);
}
