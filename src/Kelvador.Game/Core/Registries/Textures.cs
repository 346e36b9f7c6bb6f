namespace Kelvador.Game.Core;

public static class Textures
{
    /// <summary>The atlas page that holds the summer ground.</summary>
    public static Texture summerTerrainTiles => Materials.GroundMaterialSummer.SpriteOf("plain-1").Texture;
}
