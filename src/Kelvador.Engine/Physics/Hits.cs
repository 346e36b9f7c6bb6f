namespace Kelvador.Engine.Physics;

/// <summary>A query's results in a list of their own, so that queries can nest. Disposing it lets the list be used again.</summary>
public readonly ref struct Hits : IDisposable
{
    private readonly Stack<List<Hit>> pool;

    internal Hits(Stack<List<Hit>> pool) => (this.pool, List) = (pool, pool.TryPop(out var list) ? list : []);

    /// <summary>How many were found.</summary>
    public int Count => List.Count;

    internal List<Hit> List { get; }

    public Hit this[int index] => List[index];

    /// <summary>Walks them without allocating.</summary>
    public List<Hit>.Enumerator GetEnumerator() => List.GetEnumerator();

    /// <summary>Hands the list back.</summary>
    public void Dispose()
    {
        List.Clear();
        pool.Push(List);
    }
}
