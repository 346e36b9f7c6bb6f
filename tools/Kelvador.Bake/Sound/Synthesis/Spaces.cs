/*
 * Builds echo from delayed copies and reverberation from feedback delay lines. Reflections sends
 * the sound through eight combs side by side, sums them, then passes the sum through four
 * diffusers in series; Reverb lays that over the dry signal.
 */
namespace Kelvador.Bake.Sound;

/// <summary>Echo and reverberation.</summary>
internal static class Spaces
{
    private const double Damping = 0.35;

    /// <summary>
    /// Lengths in samples: 1201 is about 27 ms. They differ so that the combs' repeats do not fall
    /// together and ring at one pitch.
    /// </summary>
    private static readonly int[] CombLengths = [1201, 1327, 1451, 1559, 1693, 1811, 1949, 2081];
    private static readonly int[] DiffuserLengths = [601, 419, 293, 173];

    /// <summary>Adds repeats, each duller and weaker than the last.</summary>
    public static Signal Echo(this Signal dry, double delay, double feedback, int repeats = 3)
    {
        var (sum, repeat) = (dry, dry);
        for (var i = 0; i < repeats; i++)
        {
            // Each pass works on the previous repeat, so filtering, gain and delay pile up: at
            // feedback 0.5 the third repeat has gain 0.125 and starts three delays in.
            repeat = (repeat.LowPass(3200) * feedback).After(delay);
            sum += repeat;
        }

        return sum;
    }

    /// <summary>Adds a room that takes this many seconds to die away.</summary>
    public static Signal Reverb(this Signal dry, double seconds, double wet) => dry + dry.Reflections(seconds) * wet;

    /// <summary>The room alone. Two skews give two unlike rooms, for the left and the right ear.</summary>
    public static Signal Reflections(this Signal dry, double seconds, int skew = 0)
    {
        // Map keeps a signal's length, so the tail needs this added silence to ring in.
        var input = dry.Extended(seconds).HighPass(180);
        var combed = Signal.Layers(CombLengths.Length, i => Comb(input, CombLengths[i] + skew * (i + 1), seconds));
        return DiffuserLengths.Aggregate(combed, (signal, length) => Diffuse(signal, length + skew)) * 0.25;
    }

    private static Signal Comb(Signal input, int length, double seconds)
    {
        var line = new double[length];
        // Chosen so that the loop falls to a thousandth, or -60 dB, after the given seconds. For 1
        // second and 1201 samples it is about 0.83 a pass.
        var feedback = Math.Pow(0.001, length / (seconds * Signal.Rate));
        var (index, damped) = (0, 0.0);
        return input.Map((sample, _) =>
        {
            damped = double.Lerp(line[index], damped, Damping);
            line[index] = sample + damped * feedback;
            index = (index + 1) % length;
            return damped;
        });
    }

    private static Signal Diffuse(Signal input, int length)
    {
        var line = new double[length];
        var index = 0;
        return input.Map((sample, _) =>
        {
            // Feeding forward and back by the same 0.6 makes an all-pass: it smears echoes in time
            // but leaves the balance of frequencies alone.
            var output = line[index] - 0.6 * sample;
            line[index] = sample + 0.6 * output;
            index = (index + 1) % length;
            return output;
        });
    }
}
