namespace Kelvador.Engine;

/// <summary>A SplitMix64 generator: unlike the runtime's, its sequence can never change under a stored seed.</summary>
public sealed class SeededRandom(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>A value from 0 up to, but not including, 1.</summary>
    public float Value => (NextBits() >> 40) / (float)(1 << 24);

    /// <summary>-1 or 1.</summary>
    public int Sign => Value < 0.5f ? -1 : 1;

    /// <summary>Degrees from 0 to 360.</summary>
    public float Angle => Range(0f, 360f);

    /// <summary>A unit vector at a random angle.</summary>
    public Vector2 Direction => Vector2.FromAngle(Angle);

    /// <summary>An integer from 0 up to, but not including, <see cref="int.MaxValue"/>.</summary>
    public int Next() => Range(0, int.MaxValue);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>; min if there is none.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)max - min)));

    /// <summary>A value between the two bounds.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>One of the items.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
