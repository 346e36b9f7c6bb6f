/*
 * Builds one frozen table from a grid character to its CellInfo when the class is first used,
 * merging the single-cell constants with the corner, spawner and enemy lists. The lookups below
 * only read that table, so a new character needs an entry in one of those sources. Static
 * initializers run from top to bottom, so the two arrays must stay above the table property, or
 * BuildTable would find them null.
 */
using System.Collections.Frozen;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.World;

/// <summary>The characters of a level grid: the one table that the builder, the editor and the level checks share.</summary>
public static class LevelCells
{
    public const char Void = 'f';
    public const char Floor = '0';
    public const char Bush = 'I';
    public const char Start = '4';
    public const char SolidWall = '9';
    public const char BrickWall = '1';
    public const char HarderBrickWall = '8';
    public const char Gate = 'e';
    public const char CrackedWall = 'g';
    public const char Barrel = '6';
    public const char Crate = '7';
    public const char PrizeCrate = 'H';

    /// <summary>The spawners of levels 1 to 10, in that order.</summary>
    public const string Spawners = "5hijklmOPQ";

    /// <summary>
    /// Fills the place of a boss or turret that an enemy row lacks; BuildTable removes its entry at
    /// the end.
    /// </summary>
    private const char NoCell = '\0';

    private static readonly (CellCorner Corner, char Brick, char Solid)[] Corners =
    [
        (CellCorner.TopRight, 'a', 'B'),
        (CellCorner.TopLeft, 'b', 'C'),
        (CellCorner.BottomRight, 'c', 'D'),
        (CellCorner.BottomLeft, 'd', 'E'),
    ];

    /// <summary>
    /// Two rows share the machinegun, so a weapon and a kind do not always lead back to a single
    /// character.
    /// </summary>
    private static readonly (WeaponTypes Weapon, char Tank, char Boss, char Turret)[] Enemies =
    [
        (WeaponTypes.machinegun, 'X', 'n', 'u'),
        (WeaponTypes.machinegun, 'G', NoCell, NoCell),
        (WeaponTypes.shotgun, 'Y', 'o', 'v'),
        (WeaponTypes.minigun, 'Z', 'p', 'w'),
        (WeaponTypes.cannon, '!', 'q', 'x'),
        (WeaponTypes.homingRocket, '*', 'r', 'y'),
        (WeaponTypes.laser, '#', 's', 'z'),
        (WeaponTypes.railgun, '$', 't', 'A'),
        (WeaponTypes.ricochet, '%', 'U', 'R'),
        (WeaponTypes.triple, '^', 'V', 'S'),
        (WeaponTypes.shocker, '&', 'W', 'T'),
        (WeaponTypes.suicide, '(', NoCell, NoCell),
        (WeaponTypes.gold, 'F', NoCell, NoCell),
        (WeaponTypes.random, '2', NoCell, '3'),
    ];

    /// <summary>Every character that has a meaning.</summary>
    public static FrozenDictionary<char, CellInfo> All { get; } = BuildTable();

    /// <summary>What a character stands for; its kind is <see cref="CellKind.Unknown"/> when it is not in the table.</summary>
    public static CellInfo Describe(char cell) => All.GetValueOrDefault(cell);

    /// <summary>
    /// False for an unlisted character, which Describe instead answers with a default cell, whose
    /// kind is Unknown because that is the enum's zero value.
    /// </summary>
    public static bool IsKnown(char cell) => All.ContainsKey(cell);

    /// <summary>Whether the character is an enemy, a spawner, a crate or a barrel.</summary>
    public static bool IsItem(char cell) => Describe(cell).IsItem;

    private static FrozenDictionary<char, CellInfo> BuildTable()
    {
        // Entries are set through the indexer, here and below, so a character used twice raises no
        // error: the later meaning silently replaces the earlier one.
        var table = new Dictionary<char, CellInfo>
        {
            [Void] = new(CellKind.Void),
            [Floor] = new(CellKind.Floor),
            [Bush] = new(CellKind.Bush),
            [Start] = new(CellKind.Start),
            [SolidWall] = new(CellKind.SolidWall),
            [BrickWall] = new(CellKind.BrickWall),
            [HarderBrickWall] = new(CellKind.HarderBrickWall),
            [Gate] = new(CellKind.Gate),
            [CrackedWall] = new(CellKind.CrackedWall),
            [Barrel] = new(CellKind.Barrel),
            [Crate] = new(CellKind.Crate),
            [PrizeCrate] = new(CellKind.PrizeCrate),
        };

        foreach (var (corner, brick, solid) in Corners)
        {
            table[brick] = new(CellKind.BrickCorner, Corner: corner);
            table[solid] = new(CellKind.SolidCorner, Corner: corner);
        }

        // The place in the string sets the level: '5' at index 0 is level 1 and 'Q' at index 9 is
        // level 10. LevelsContainer.GetItemsLevel counts the same way, so reordering the string
        // changes both.
        for (var i = 0; i < Spawners.Length; i++)
            table[Spawners[i]] = new(CellKind.Spawner, SpawnerLevel: i + 1);

        foreach (var (weapon, tank, boss, turret) in Enemies)
        {
            table[tank] = new(CellKind.Tank, weapon);
            table[boss] = new(CellKind.Boss, weapon);
            table[turret] = new(CellKind.Turret, weapon);
        }

        // Rows without a boss or turret have all written to this one key, which would otherwise
        // pass for a known cell.
        table.Remove(NoCell);
        return table.ToFrozenDictionary();
    }
}
