namespace Kelvador.Engine.Particles;

/// <summary>A value that each particle draws anew; written as one number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw() => Min == Max ? Min : Rng.Cosmetic.Range(Min, Max);
}
