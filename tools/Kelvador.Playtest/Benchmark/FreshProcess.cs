using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Kelvador.Playtest;

/// <summary>Takes figures in a process of their own, where no code is warm and no memory is used but by the game.</summary>
internal static class FreshProcess
{
    private const string CommandName = "fresh";

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    private static readonly Dictionary<string, Func<string, Dictionary<string, double>>> Jobs = new()
    {
        [nameof(WaitBench)] = WaitBench.MeasureCold,
        [nameof(WindowTour)] = WindowTour.Play,
    };

    /// <summary>The hidden command with which the benchmark calls itself.</summary>
    public static Command CreateCommand()
    {
        var (job, input) = (new Argument<string>("JOB"), new Argument<string>("INPUT"));
        var command = new Command(CommandName) { job, input };
        command.Hidden = true;
        command.SetAction(given =>
            Console.WriteLine(JsonSerializer.Serialize(Jobs[given.GetRequiredValue(job)](given.GetRequiredValue(input)))));
        return command;
    }

    public static Dictionary<string, double> Measure(string job, string input)
    {
        using var process = Start("Kelvador.Playtest", "bench", CommandName, job, input);
        var (output, complaints) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(Timeout))
            process.Kill();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(output.Result)!
            : throw new PlaytestException(complaints.Result.Trim());
    }

    /// <summary>Starts one of the programs that are built beside this one.</summary>
    public static Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // The mixer and the music are then at work, whether or not the machine has a sound card, and nobody has to listen.
            Environment = { ["ALSOFT_DRIVERS"] = "null" },
        })!;
}
