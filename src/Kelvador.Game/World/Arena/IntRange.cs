namespace Kelvador.Game.World;

/// <summary>The integers from a minimum up to, but not including, a maximum.</summary>
public readonly record struct IntRange(int m_Min, int m_Max)
{
    public int Random => Rng.Range(m_Min, m_Max);
}
