namespace Kelvador.Playtest;

/// <summary>What a driven run has logged. A missing sprite counts as an error: the player would see a white square.</summary>
public sealed class RunLog
{
    private const string MissingSprite = "There is no sprite";

    private readonly Lock gate = new();
    private readonly List<string> lines = [], warnings = [], errors = [];

    public IReadOnlyList<string> Lines => Copy(lines);

    public IReadOnlyList<string> Warnings => Copy(warnings);

    /// <summary>Set by a test that provokes errors; it reads them with <see cref="TakeErrors"/>.</summary>
    public bool ErrorsExpected { get; set; }

    /// <summary>The errors since the last call, which then no longer fail the run.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (gate)
        {
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    internal void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add(message);
            if (level == LogLevel.Error || message.StartsWith(MissingSprite, StringComparison.Ordinal))
                errors.Add(message);
            else if (level == LogLevel.Warning)
                warnings.Add(message);
        }
    }

    internal void FailOnErrors()
    {
        if (!ErrorsExpected && TakeErrors() is [_, ..] logged)
            throw new PlaytestException($"The game logged an error:\n{string.Join("\n\n", logged.Distinct().Take(5))}");
    }

    private string[] Copy(List<string> list)
    {
        lock (gate)
            return [.. list];
    }
}
