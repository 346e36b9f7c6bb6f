namespace Kelvador.Bake.Sound;

/// <summary>The raw sounds that recipes start from. Noise is seeded, so a bake always gives the same files.</summary>
internal static class Oscillators
{
    public static Signal Sine(Curve hertz, double seconds) => Cycle(hertz, seconds, (phase, _) => Math.Sin(Math.Tau * phase));

    public static Signal Triangle(Curve hertz, double seconds) =>
        Cycle(hertz, seconds, (phase, _) => 1 - 4 * Math.Abs((phase + 0.25) % 1 - 0.5));

    public static Signal Saw(Curve hertz, double seconds, double startPhase = 0.5) =>
        Cycle(hertz, seconds, (phase, step) => Ramp((phase + startPhase) % 1, step));

    public static Signal Pulse(Curve hertz, double seconds, double width = 0.5) =>
        Cycle(hertz, seconds, (phase, step) => Ramp(phase, step) - Ramp((phase + width) % 1, step));

    /// <summary>Three saws a little out of tune with each other, like a section of players.</summary>
    public static Signal Saws(Curve hertz, double seconds, double detune) =>
        Saw(hertz, seconds) + (Saw(hertz * (1 + detune), seconds, 0.13) + Saw(hertz * (1 - detune * 0.8), seconds, 0.71)) * 0.6;

    /// <summary>A sine bent by another at a ratio of its pitch: bells, electric pianos, lasers.</summary>
    public static Signal Fm(Curve hertz, double seconds, double ratio, Curve depth)
    {
        var phase = 0.0;
        return Signal.From(seconds, time =>
        {
            phase += Math.Tau * hertz.At(time) / Signal.Rate;
            return Math.Sin(phase + depth.At(time) * Math.Sin(phase * ratio));
        });
    }

    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Signal.From(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>Sparse ticks, so many a second: debris, sparks, raindrops.</summary>
    public static Signal Crackle(double seconds, Curve perSecond, int seed)
    {
        var random = new Random(seed);
        return Signal.From(seconds, time => random.NextDouble() < perSecond.At(time) / Signal.Rate ? random.NextDouble() * 2 - 1 : 0);
    }

    /// <summary>A struck body that rings at these multiples of its pitch, the higher ones weaker and shorter.</summary>
    public static Signal Ring(double hertz, double timeConstant, double[] partials) => Signal.Layers(partials.Length, i =>
        Sine(hertz * partials[i], timeConstant * 7).Struck(timeConstant / (1 + i * 0.6), 0.0006) * (1 / (1 + i * 0.9)));

    private static Signal Cycle(Curve hertz, double seconds, Func<double, double, double> shape)
    {
        var phase = 0.0;
        return Signal.From(seconds, time =>
        {
            var step = hertz.At(time) / Signal.Rate;
            phase = (phase + step) % 1;
            return shape(phase, step);
        });
    }

    // A saw's ramp with its jump rounded over one sample each side, which keeps high notes from aliasing.
    private static double Ramp(double phase, double step)
    {
        var rounding = phase < step ? Math.Pow(1 - phase / step, 2) : phase > 1 - step ? -Math.Pow(1 + (phase - 1) / step, 2) : 0;
        return 2 * phase - 1 + rounding;
    }
}
