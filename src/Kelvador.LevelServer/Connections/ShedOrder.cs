namespace Kelvador.LevelServer;

/// <summary>Which connections are closed when the process has no file left: the idle ones first, then the newest.</summary>
internal static class ShedOrder
{
    /// <summary>Connections closed when the files run out: room for the runtime's own threads, heap and files.</summary>
    public const int Count = 64;

    /// <summary>Under the caps' lock: the connections to close, not yet forgotten.</summary>
    public static List<HeldConnection> Choose(ConnectionIndex index)
    {
        List<HeldConnection> shed = [.. index.Silent.Concat(index.Quiet).Take(Count)];
        for (var node = index.Held.Last; node is not null && shed.Count < Count; node = node.Previous)
        {
            if (node.Value.IdleNode.List is null)
                shed.Add(node.Value);
        }

        return shed;
    }
}
