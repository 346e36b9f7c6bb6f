/*
 * Gives low-pass, high-pass and band-pass as weighted mixes of the three outputs of one shared
 * loop. Filter runs over the signal with Map and carries its state from sample to sample, so it
 * depends on Map going in order.
 */
namespace Kelvador.Bake.Sound;

/// <summary>Two-pole filters whose frequency may sweep.</summary>
internal static class Filters
{
    private const double Flat = 0.707;

    public static Signal LowPass(this Signal signal, Curve hertz, double q = Flat) => Filter(signal, hertz, q, low: 1, band: 0, high: 0);

    public static Signal HighPass(this Signal signal, Curve hertz, double q = Flat) => Filter(signal, hertz, q, low: 0, band: 0, high: 1);

    /// <summary>
    /// The band output peaks at q times the input, so the weight of 1 / q brings the centre back to
    /// the input's level.
    /// </summary>
    public static Signal BandPass(this Signal signal, Curve hertz, double q = 1) => Filter(signal, hertz, q, low: 0, band: 1 / q, high: 0);

    // A state-variable filter with trapezoidal integrators, which stays stable however fast it is swept.
    private static Signal Filter(Signal signal, Curve hertz, double q, double low, double band, double high)
    {
        double bandState = 0, lowState = 0, tunedTo = 0, g = 0;
        return signal.Map((input, time) =>
        {
            // The tangent is worked out again only when the frequency moves. The cap of 0.45 is
            // 19845 Hz at this rate, short of 0.5, where the tangent runs off to infinity.
            if (hertz.At(time) is var wanted && wanted != tunedTo)
                (tunedTo, g) = (wanted, Math.Tan(Math.PI * Math.Min(wanted / Signal.Rate, 0.45)));

            var highOut = (input - (1 / q + g) * bandState - lowState) / (1 + g / q + g * g);
            var bandOut = g * highOut + bandState;
            var lowOut = g * bandOut + lowState;
            (bandState, lowState) = (g * highOut + bandOut, g * bandOut + lowOut);
            return low * lowOut + band * bandOut + high * highOut;
        });
    }
}
