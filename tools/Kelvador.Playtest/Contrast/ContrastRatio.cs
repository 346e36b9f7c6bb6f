namespace Kelvador.Playtest;

/// <summary>How well one colour reads on another: the ratio of their relative luminances, each plus 0.05, from 1 to 21.</summary>
public static class ContrastRatio
{
    /// <summary>The least that a line of text needs, and a heading of <see cref="HeadingSize"/> and more.</summary>
    public const double ForText = 4.5, ForHeadings = 3;

    /// <summary>The em size in pixels of the logical screen from which a text counts as a heading.</summary>
    public const float HeadingSize = 24;

    /// <summary>The share of a text's background that may read worse than the figure given for it.</summary>
    public const double WorstShare = 0.1;

    public static double Needed(float pixelsPerEm) => pixelsPerEm >= HeadingSize ? ForHeadings : ForText;

    /// <summary>The relative luminance of a colour whose channels are sRGB, 0 to 1.</summary>
    public static double Luminance(Rgba color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    public static double Between(Rgba a, Rgba b)
    {
        var (one, other) = (Luminance(a), Luminance(b));
        return (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
    }

    /// <summary>The ratio that all but the worst tenth of some reach, and the index it came from. It sorts them.</summary>
    public static int WorstDecile(Span<(double Ratio, int Index)> ratios)
    {
        ratios.Sort();
        return Math.Min(ratios.Length - 1, (int)(WorstShare * ratios.Length));
    }

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
