namespace Kelvador.Bake.Sound;

/// <summary>A stretch of mono sound. Every operation gives a new signal, so a recipe reads as a formula.</summary>
internal sealed class Signal(float[] samples)
{
    public const int Rate = 44100;

    // Every decay is brought down to true silence over this long before its signal ends.
    private const double ClosingSeconds = 0.012;

    public float[] Samples => samples;

    public int Length => samples.Length;

    public double Seconds => (double)Length / Rate;

    public double Peak => samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static Signal Silence(double seconds) => new(new float[Frames(seconds)]);

    /// <summary>Asks for each sample in order, by its time.</summary>
    public static Signal From(double seconds, Func<double, double> sampleAt) => Silence(seconds).Map((_, time) => sampleAt(time));

    /// <summary>Layers the signals that a function makes for 0, 1, 2 and so on.</summary>
    public static Signal Layers(int count, Func<int, Signal> layer) => Enumerable.Range(0, count).Select(layer).Aggregate((a, b) => a + b);

    public static Signal operator +(Signal a, Signal b)
    {
        var sum = new Signal(new float[Math.Max(a.Length, b.Length)]);
        sum.MixIn(a, 0, 1);
        sum.MixIn(b, 0, 1);
        return sum;
    }

    public static Signal operator *(Signal signal, Curve gain) => signal.Map((sample, time) => sample * gain.At(time));

    /// <summary>Adds another signal in place, from a frame on. What does not fit is dropped.</summary>
    public void MixIn(Signal other, int start, double gain)
    {
        var source = other.Samples;
        for (var i = Math.Min(source.Length, Length - start) - 1; i >= 0; i--)
            samples[start + i] += (float)(source[i] * gain);
    }

    /// <summary>Passes each sample and its time through a function, in order.</summary>
    public Signal Map(Func<double, double, double> change)
    {
        var result = new float[Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = (float)change(samples[i], (double)i / Rate);
        return new Signal(result);
    }

    /// <summary>Scaled to peak at a level, which is how layers are balanced.</summary>
    public Signal At(double peak) => this * (peak / Peak);

    public Signal After(double seconds) => new([.. new float[Frames(seconds)], .. samples]);

    public Signal Extended(double seconds) => new([.. samples, .. new float[Frames(seconds)]]);

    public Signal Twice() => new([.. samples, .. samples]);

    /// <summary>The envelope of anything struck: a quick rise, then an exponential decay.</summary>
    public Signal Struck(double timeConstant, double attack = 0.001) =>
        this * (Curve.Fall(1, 0, timeConstant) * Curve.Gate(attack, Seconds - ClosingSeconds, ClosingSeconds));

    /// <summary>Saturates: from 1, a little warmth, to 10 and more, a snarl.</summary>
    public Signal Drive(double amount) => At(amount).Map((sample, _) => Math.Tanh(sample));
}
