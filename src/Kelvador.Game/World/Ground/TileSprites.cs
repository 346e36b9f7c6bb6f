/*
 * Holds one shared floor set per scenery and one table from tile type to wall pictures, filled
 * when the class is first used. TileMap takes its floor from GroundOf once and then asks WallOf
 * for each wall cell it draws. Both lookups throw on a value they have no pictures for.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.World.TileMap;

namespace Kelvador.Game.World;

/// <summary>The pictures of floors and walls, which the ground mesh and the intro's loose tiles share.</summary>
public static class TileSprites
{
    private static readonly GroundSprites Summer = new(Materials.GroundMaterialSummer, shade: Rgba.Hex(0xb0cfd4));
    private static readonly GroundSprites Winter = new(Materials.GroundMaterialWinter, shade: Rgba.Hex(0xc6d6ec));
    private static readonly GroundSprites Desert = new(Materials.GroundMaterialDesert, shade: Rgba.Hex(0xe8d3bd));

    /// <summary>
    /// Has an entry for each tile type except clear and grass, which have no wall. Only the solid
    /// and cracked blocks may turn; the rest keep the record's default of false.
    /// </summary>
    private static readonly Dictionary<TileType, WallSprites> Walls = new()
    {
        [TileType.fullBlock] =
            Block(Materials.GroundMaterialMetal.SpriteOf("1"), Materials.GroundMaterialMetal.SpriteOf("2")) with { MayTurn = true },
        [TileType.crackedBlock] = Block("cracked") with { MayTurn = true },
        [TileType.simpleWallBlock] = Block("brick"),
        [TileType.harderWallBlock] = Block("hard"),
        [TileType.specialWallBlock] = Block("gate"),
        [TileType.upperRightBlock] = Corner("solid", "tr"),
        [TileType.upperLeftBlock] = Corner("solid", "tl"),
        [TileType.bottomRightBlock] = Corner("solid", "br"),
        [TileType.bottomLeftBlock] = Corner("solid", "bl"),
        [TileType.destructibleUpperRightBlock] = Corner("brick", "tr"),
        [TileType.destructibleUpperLeftBlock] = Corner("brick", "tl"),
        [TileType.destructibleBottomRightBlock] = Corner("brick", "br"),
        [TileType.destructibleBottomLeftBlock] = Corner("brick", "bl"),
    };

    public static GroundSprites GroundOf(TilesType scenery) => scenery switch
    {
        TilesType.SummerTiles => Summer,
        TilesType.WinterTiles => Winter,
        TilesType.DesertTiles => Desert,
        _ => throw new ArgumentException("unknown tile type", nameof(scenery)),
    };

    /// <summary>
    /// Throws for clear and grass, so a caller must sort those out first, as
    /// TileMap.AddMeshFragment does.
    /// </summary>
    public static WallSprites WallOf(TileType type) =>
        Walls.GetValueOrDefault(type) ?? throw new ArgumentException("could not get uvs for tile", nameof(type));

    private static WallSprites Block(string name) => Block(Sprite.Named($"world/wall-{name}"));

    private static WallSprites Block(params Sprite[] faces) => new(faces, Sprite.Named("world/wall-shadow"));

    /// <summary>
    /// The shadow depends on the corner alone, so solid and brick share it: bottomLeftBlock gives
    /// corner-solid-bl over corner-shadow-bl. MayTurn stays false because TileMap turns only the
    /// face, which would then no longer match its shadow.
    /// </summary>
    private static WallSprites Corner(string material, string corner) =>
        new([Sprite.Named($"world/corner-{material}-{corner}")], Sprite.Named($"world/corner-shadow-{corner}"));
}
