namespace Kelvador.Game.Units;

/// <summary>An even draw among places that are not kept, so that it allocates nothing.</summary>
internal struct Lottery
{
    private int entries;

    public Vector2? Winner { get; private set; }

    public void Enter(Vector2 point)
    {
        if (Rng.Range(0, ++entries) == 0)
            Winner = point;
    }
}
