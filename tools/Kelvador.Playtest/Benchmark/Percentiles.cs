namespace Kelvador.Playtest;

internal static class Percentiles
{
    /// <summary>The least value that some percent of the values do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);
}
