/*
 * Builds the bench subcommand, whose action runs the chosen sections one after another in this
 * process and has them all write to one scorecard. The exit code is 2 if the build is refused,
 * else 0 or 1 by what the scorecard says when it closes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Kelvador.Desktop;
using Kelvador.Desktop.Shell;

namespace Kelvador.Playtest;

/// <summary>Measures the game against its budgets of time and memory, and fails if one is missed.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// The order here is the order of the run, whatever the order after --only; the names are also
    /// the values which that option accepts.
    /// </summary>
    private static readonly (string Name, Action<Scorecard> Measure)[] Sections =
    [
        ("fights", FightBench.Measure),
        ("crowd", CrowdBench.Measure),
        ("renderer", RendererBench.Measure),
        ("waits", WaitBench.Measure),
        ("heap", HeapBench.Measure),
        ("window", WindowBench.Measure),
        ("server", ServerBench.Measure),
    ];

    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Only these sections.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. Sections.Select(section => section.Name)]);

        var command = new Command("bench", "Measure speed and memory against their budgets. Needs a Release build and a display.")
        {
            only,
            FreshProcess.CreateCommand(),
        };
        command.SetAction(given => Run(given.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        // Looks at the assembly that declares Runtime, not at this tool's own.
        if (typeof(Runtime).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
        {
            Console.Error.WriteLine("A Debug build says nothing about speed: run the benchmark with -c Release.");
            return 2;
        }

        // Waited for, unlike in WaitBench.MeasureCold, so that this work is over before a section
        // is timed.
        Precompiler.Start().Wait();
        var card = new Scorecard(Console.Out);
        foreach (var (name, measure) in Sections.Where(section => only is [] || only.Contains(section.Name)))
        {
            // A section that fails in one of these two ways is noted and the next still runs;
            // other exceptions end the run.
            try
            {
                measure(card);
            }
            catch (Exception exception) when (exception is PlaytestException or StartupException)
            {
                card.Unmeasured(name, exception.Message);
            }
        }

        return card.Close() ? 0 : 1;
    }
}
