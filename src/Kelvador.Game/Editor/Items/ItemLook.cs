using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>An item's picture in the edited level's scenery, put together from the sprites that the game itself uses.</summary>
/// <param name="Ground">The tile beneath it; null when the item covers the whole cell.</param>
/// <param name="Body">The wall, hull or prop.</param>
/// <param name="Shadow">What it casts on the ground.</param>
/// <param name="Gun">What lies on top of the body.</param>
/// <param name="IsWall">Whether it is drawn below all the props and units.</param>
public sealed record ItemLook(Sprite? Ground, ItemLayer? Body = null, ItemLayer? Shadow = null, ItemLayer? Gun = null, bool IsWall = false)
{
    private const string Square = "world/shadow-square", Round = "world/shadow-round";

    private static readonly Vector2 ShadowOffset = new(0.055f, -0.073f);
    private static readonly PerRun<Dictionary<(char, TileMap.TilesType), ItemLook>> Known = new(() => []);

    /// <summary>The bush of the edited level's scenery.</summary>
    public static Sprite Bush => Sprite.Named($"world/bush-{Scenery}");

    private static string Scenery => LevelEditorController.LevelToWorkWithTilesType switch
    {
        TileMap.TilesType.WinterTiles => "winter",
        TileMap.TilesType.DesertTiles => "desert",
        _ => "summer",
    };

    // The grid dims every floor cell, which would turn the game's white snow grey.
    private static Sprite Floor => Sprite.Named(Scenery == "winter" ? "world/editor-snow" : $"ground/{Scenery}-plain-1");

    public static ItemLook Of(char itemChar)
    {
        var key = (itemChar, LevelEditorController.LevelToWorkWithTilesType);
        return Known.Value.TryGetValue(key, out var look) ? look : Known.Value[key] = Compose(itemChar);
    }

    private static ItemLook Compose(char itemChar)
    {
        if (!ItemTable.IsItem(itemChar))
            throw new ArgumentException($"cannot find sprite for level item char: {itemChar}");
        if (EditorItemSelectionMenu.LockedItems.Contains(itemChar))
            return new(Floor, new("world/editor-under-construction"));

        var cell = LevelCells.Describe(itemChar);
        var kind = itemChar == ItemTable.RandomEnemy ? "random" : cell.Weapon.ToString();
        return cell.Kind switch
        {
            CellKind.Void => new(Sprite.Named("world/editor-void")),
            CellKind.Bush => new(Floor, new(Bush)),
            CellKind.SolidWall => Wall("solid-1"),
            CellKind.BrickWall => Wall("brick"),
            CellKind.HarderBrickWall => Wall("hard"),
            CellKind.Gate => Wall("gate"),
            CellKind.CrackedWall => Wall("cracked"),
            CellKind.SolidCorner => Corner("solid", cell.Corner),
            CellKind.BrickCorner => Corner("brick", cell.Corner),
            CellKind.Spawner => new(Floor, new($"units/spawner-{cell.SpawnerLevel}")),
            CellKind.Crate => Standing("world/crate", Square, 0.85f),
            CellKind.Barrel => Standing("world/barrel", Round, 0.8f),
            CellKind.Start => Standing("units/player-hull-1", Square, 1, new("units/player-gun-machinegun")),
            CellKind.Tank => Standing($"units/enemy-hull-1-{kind}", Square, 0.88f, new($"units/enemy-gun-{kind}")),
            CellKind.Boss => Standing($"units/boss-hull-1-{kind}", Square, 1.15f, new($"units/boss-gun-{kind}")),
            CellKind.Turret => Standing("units/turret-base", Round, 1.05f, new($"units/enemy-gun-{kind}", 1.2f)),
            _ => new(Floor),
        };
    }

    private static ItemLook Wall(string material) => new(null, new($"world/wall-{material}"), new("world/wall-shadow"), IsWall: true);

    private static ItemLook Corner(string material, CellCorner corner)
    {
        var solidPart = corner switch
        {
            CellCorner.TopRight => "tr",
            CellCorner.TopLeft => "tl",
            CellCorner.BottomRight => "br",
            _ => "bl",
        };
        return new(Floor, new($"world/corner-{material}-{solidPart}"), new($"world/corner-shadow-{solidPart}"), IsWall: true);
    }

    private static ItemLook Standing(string body, string shadow, float shadowScale, ItemLayer? gun = null) =>
        new(Floor, new(body), new(shadow, shadowScale, ShadowOffset), gun);
}
