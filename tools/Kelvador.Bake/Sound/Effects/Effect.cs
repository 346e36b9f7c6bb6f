namespace Kelvador.Bake.Sound;

/// <summary>A clip's recipe.</summary>
/// <param name="Name">The file's name.</param>
/// <param name="Decibels">How loud its loudest tenth of a second is made, as far as the peak ceiling allows.</param>
/// <param name="Make">Makes the raw sound. A loop makes two equal rounds, of which the second, with its filters settled, is kept.</param>
/// <param name="Loops">Whether the game plays it round and round.</param>
internal sealed record Effect(string Name, double Decibels, Func<Signal> Make, bool Loops = false)
{
    private const double CeilingDecibels = -1.5;
    private const double InaudibleDecibels = -54;
    private const double LowestHertz = 28;
    private const double HighestHertz = 11000;

    /// <summary>Recipes named "name-1", "name-2" and so on; each is made from its number.</summary>
    public static IEnumerable<Effect> Variants(string name, int count, double decibels, Func<int, Signal> make) =>
        Enumerable.Range(1, count).Select(number => new Effect($"{name}-{number}", decibels, () => make(number)));

    /// <summary>The finished clip: centred, trimmed, closed at both ends and set to its level.</summary>
    public Signal Render()
    {
        var raw = Make().HighPass(LowestHertz).LowPass(HighestHertz);
        var clip = Loops ? new Signal(raw.Samples[(raw.Length / 2)..]) : Trimmed(raw);
        return clip * Math.Min(Loudness.Gain(Decibels) / Loudness.Loudest(clip), Loudness.Gain(CeilingDecibels) / clip.Peak);
    }

    private static Signal Trimmed(Signal signal)
    {
        var floor = signal.Peak * Loudness.Gain(InaudibleDecibels);
        var clip = new Signal(signal.Samples[..Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor)]);
        var closing = clip.Seconds / 6;
        return clip * Curve.Gate(0.0004, clip.Seconds - closing, closing);
    }
}
