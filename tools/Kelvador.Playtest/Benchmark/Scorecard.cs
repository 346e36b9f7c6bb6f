namespace Kelvador.Playtest;

/// <summary>Prints each figure beside its budget, and counts the misses.</summary>
internal sealed class Scorecard(TextWriter output)
{
    private int figures, misses;

    public void Heading(string text) => output.WriteLine($"{Environment.NewLine}{text}");

    /// <summary>Something that helps to read the figures and has no budget.</summary>
    public void Note(string text) => output.WriteLine($"        {text}");

    public void AtMost(string what, double value, double budget, string unit = "") =>
        Add(value <= budget, $"{what,-58}{value,9:0.##} {unit,-5} at most {budget} {unit}");

    public void AtLeast(string what, double value, double budget, string unit = "") =>
        Add(value >= budget, $"{what,-58}{value,9:0.##} {unit,-5} at least {budget} {unit}");

    /// <summary>What could not be measured counts as missed.</summary>
    public void Unmeasured(string what, string why) => Add(isMet: false, $"{what}: not measured. {why}");

    /// <summary>Prints the total, and says whether every budget was met.</summary>
    public bool Close()
    {
        Heading($"{figures - misses} of {figures} budgets met.");
        return misses == 0;
    }

    private void Add(bool isMet, string line)
    {
        figures++;
        misses += isMet ? 0 : 1;
        output.WriteLine($"  {(isMet ? "ok  " : "MISS")}  {line.TrimEnd()}");
    }
}
