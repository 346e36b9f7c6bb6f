using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>The layers that effects are stacked from. Each peaks at 1, and a decay is a time constant in seconds.</summary>
internal static class Foley
{
    private const double DecaysToSilence = 7;

    /// <summary>The weight of an impact: a sine that drops in pitch.</summary>
    public static Signal Thump(double from, double to, double decay) =>
        Sine(Fall(from, to, decay * 0.45), decay * DecaysToSilence).Struck(decay).At(1);

    /// <summary>The edge of an impact: a band of noise.</summary>
    public static Signal Snap(double hertz, double decay, int seed) =>
        Noise(decay * DecaysToSilence + 0.02, seed).BandPass(hertz, 1.1).Struck(decay, 0.0003).At(1);

    /// <summary>The body of a shot or a blast: noise that darkens as it dies.</summary>
    public static Signal Roar(double from, double to, double decay, int seed) =>
        Noise(decay * DecaysToSilence, seed).LowPass(Fall(from, to, decay * 0.5), 0.9).Struck(decay).At(1);

    /// <summary>Bits falling, fewer and fewer.</summary>
    public static Signal Debris(double hertz, double seconds, int seed) =>
        (Crackle(seconds, Fall(260, 10, seconds / 4), seed).BandPass(hertz, 5)
            + Crackle(seconds, Fall(160, 10, seconds / 4), seed + 1).BandPass(hertz * 0.43, 6) * 2).Struck(seconds / 2.5).Drive(2).At(1);

    /// <summary>Air rushing past, loudest at the peak time.</summary>
    public static Signal Whoosh(double from, double to, double peak, double seconds, int seed) =>
        (Noise(seconds, seed).BandPass(Glide(from, to, seconds), 1.8).LowPass(6000) * Swell(peak, seconds)).At(1);

    public static Signal Steel(double hertz, double decay) => Ring(hertz, decay, [1, 1.48, 2.09, 2.71, 3.46, 4.33]).At(1);

    public static Signal Wood(double hertz, double decay) => Ring(hertz, decay, [1, 1.72, 2.64, 4.1]).At(1);

    public static Signal Glass(double hertz, double decay) => Ring(hertz, decay, [1, 2.32, 3.1]).At(1);

    public static Signal Chime(double hertz, double decay) => Ring(hertz, decay, [1, 2.003, 3.01, 4.2]).At(1);

    /// <summary>A soft electronic note.</summary>
    public static Signal Beep(Curve hertz, double seconds) =>
        (Pulse(hertz, seconds + 0.03).LowPass(hertz * 3) * Gate(0.003, seconds, 0.03)).At(1);

    /// <summary>A part of a mechanism locking home.</summary>
    public static Signal Latch(double hertz, int seed) =>
        (Snap(hertz * 2.5, 0.005, seed) + Steel(hertz, 0.014) * 0.7 + Thump(hertz / 3, hertz / 5, 0.015) * 0.6).At(1);

    /// <summary>A row of notes, such as "C5 E5 G5", a gap apart.</summary>
    public static Signal Run(string notes, double gap, Func<double, Signal> play)
    {
        var names = notes.Split(' ');
        return Signal.Layers(names.Length, i => play(Pitch.Hertz(Pitch.Key(names[i]))).After(i * gap)).At(1);
    }

    /// <summary>Many small things ringing at random pitches and times, fading as they go.</summary>
    public static Signal Scatter(int count, double seconds, double lowest, double highest, int seed, Func<double, Signal> ring)
    {
        var random = new Random(seed);
        return Signal.Layers(count, i =>
            (ring(double.Lerp(lowest, highest, random.NextDouble())) * (1 - 0.8 * i / count))
            .After(seconds * Math.Pow((i + random.NextDouble() * 0.8) / count, 1.5))).At(1);
    }
}
