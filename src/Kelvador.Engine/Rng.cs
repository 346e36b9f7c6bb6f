namespace Kelvador.Engine;

/// <summary>The run's random numbers, seeded by the host.</summary>
public static class Rng
{
    private static readonly PerRun<SeededRandom> Play = new(() => new SeededRandom(Runtime.Running?.Host.Seed ?? 0));
    private static readonly PerRun<SeededRandom> Looks = new(() => new SeededRandom(~(Runtime.Running?.Host.Seed ?? 0)));

    /// <summary>A second generator for looks and sound, so that retouching an effect does not change how a seeded fight goes.</summary>
    public static SeededRandom Cosmetic => Looks.Value;

    /// <summary>A value from 0 up to, but not including, 1.</summary>
    public static float Value => Play.Value.Value;

    /// <summary>True half of the time.</summary>
    public static bool Toss => Value > 0.5f;

    /// <summary>Degrees from 0 to 360.</summary>
    public static float Angle => Play.Value.Angle;

    /// <summary>A unit vector at a random angle.</summary>
    public static Vector2 Direction => Play.Value.Direction;

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Play.Value.Range(min, max);

    /// <summary>A value between the two bounds.</summary>
    public static float Range(float min, float max) => Play.Value.Range(min, max);

    /// <summary>One of the items.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => Play.Value.Pick(items);
}
