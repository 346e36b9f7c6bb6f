using static Kelvador.Game.World.TileMap;

namespace Kelvador.Game.Core;

/// <summary>The backdrops of the main menu: summer first, then every scenery once in each three, none twice in a row.</summary>
internal sealed class MenuScenerySequence
{
    private const int Blocks = 10;

    private readonly List<TilesType> sequence = [];
    private int next;

    public MenuScenerySequence()
    {
        TilesType[] block = Rng.Value > 0.5f
            ? [TilesType.SummerTiles, TilesType.DesertTiles, TilesType.WinterTiles]
            : [TilesType.SummerTiles, TilesType.WinterTiles, TilesType.DesertTiles];

        for (var i = 0; i < Blocks; i++)
        {
            sequence.AddRange(block);
            do
            {
                block = [.. block.OrderBy(_ => Rng.Value)];
            }
            while (block[0] == sequence[^1]);
        }
    }

    public TilesType Next()
    {
        var scenery = sequence[next];
        next = (next + 1) % sequence.Count;
        return scenery;
    }
}
