namespace Kelvador.Game.World;

// PENDING(world)
public sealed class TileMap : Component
{
    public enum TilesType
    {
        SummerTiles = 0,
        WinterTiles = 1,
        DesertTiles = 2,
    }
}
