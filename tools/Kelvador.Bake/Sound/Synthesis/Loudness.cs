namespace Kelvador.Bake.Sound;

/// <summary>Measures how loud a signal seems, so that levels are set in decibels instead of by trial.</summary>
internal static class Loudness
{
    private const double WindowSeconds = 0.1;

    // The ear, and a laptop's speakers more so, make little of what lies below this.
    private const double LowestHeard = 70;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The RMS of the loudest tenth of a second.</summary>
    public static double Loudest(Signal signal) => Math.Sqrt(Powers(signal).Max());

    /// <summary>The RMS over the stretches in which the signal sounds, leaving out its rests.</summary>
    public static double WhileSounding(Signal signal)
    {
        var powers = Powers(signal);
        var floor = powers.Max() / 100;
        return Math.Sqrt(powers.Where(power => power >= floor).Average());
    }

    private static double[] Powers(Signal signal)
    {
        var window = Signal.Frames(WindowSeconds);
        return [.. signal.HighPass(LowestHeard).Samples.Chunk(window).Select(chunk => chunk.Sum(x => (double)x * x) / window)];
    }
}
