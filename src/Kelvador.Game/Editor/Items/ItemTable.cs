using System.Collections.Frozen;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>The editor's items: their buttons' names, their level characters and their descriptions.</summary>
public static class ItemTable
{
    /// <summary>Stands for the fill tool wherever an item could; it is never stored in a level.</summary>
    public const char FillTool = '@';

    public const char RandomEnemy = 'G';

    private const int NoKey = 0;

    /// <summary>In the palette's order, a paragraph to a row. The number ends the description's key.</summary>
    private static readonly (string Button, char Item, int Description)[] Entries =
    [
        ("PlayerSpawnPoint", '4', 30), ("Clear", '0', 27),
        ("CornerBottomRight", 'c', 22), ("CornerBottomLeft", 'd', 22),
        ("IndestructibleCornerBottomRight", 'D', 24), ("IndestructibleCornerBottomLeft", 'E', 24),
        ("WallHarder", '8', 23), ("Wall", '1', 22),
        ("Bush", 'I', 31), ("EditorEmptySprite", 'f', NoKey),

        ("BonusCrate", '7', 28), ("ExplosiveBarrel", '6', 29),
        ("CornerTopRight", 'a', 22), ("CornerTopLeft", 'b', 22),
        ("IndestructibleCornerTopRight", 'B', 24), ("IndestructibleCornerTopLeft", 'C', 24),
        ("IndestructableWall", '9', 24), ("IndestructableWallCracked", 'g', 25),
        ("SpecWall", 'e', 26), ("EnemySC", '(', 51),

        ("EnemySimpleTank1", 'X', 32), ("EnemySimpleTank2", 'Y', 33), ("EnemySimpleTank3", 'Z', 34),
        ("EnemySimpleTank4", '!', 35), ("EnemySimpleTank5", '*', 36), ("EnemySimpleTank6", '#', 37),
        ("EnemySimpleTank7", '$', 38), ("EnemySimpleTank8", '%', 39), ("EnemySimpleTank9", '^', 40),
        ("RandomEnemy", 'G', NoKey),

        ("Turret1", 'u', 8), ("Turret2", 'v', 9), ("Turret3", 'w', 10), ("Turret4", 'x', 11), ("Turret5", 'y', 12),
        ("Turret6", 'z', 13), ("Turret7", 'A', 14), ("Turret8", 'R', 45), ("Turret9", 'S', 46), ("Turret10", 'T', 47),

        ("Boss1", 'n', 15), ("Boss2", 'o', 16), ("Boss3", 'p', 17), ("Boss4", 'q', 18), ("Boss5", 'r', 19),
        ("Boss6", 's', 20), ("Boss7", 't', 21), ("Boss8", 'U', 42), ("Boss9", 'V', 43), ("Boss10", 'W', 44),

        ("Spawner1", '5', 1), ("Spawner2", 'h', 2), ("Spawner3", 'i', 3), ("Spawner4", 'j', 4), ("Spawner5", 'k', 5),
        ("Spawner6", 'l', 6), ("Spawner7", 'm', 7), ("Spawner8", 'O', 48), ("Spawner9", 'P', 49), ("Spawner10", 'Q', 50),

        ("FillBtn", FillTool, NoKey),
    ];

    // The prism tank has no button, but a level made elsewhere may hold one.
    private static readonly FrozenDictionary<char, int> Descriptions = Entries
        .Select(entry => (entry.Item, entry.Description))
        .Where(entry => entry.Item != FillTool)
        .Append((Item: '&', Description: 41))
        .ToFrozenDictionary(entry => entry.Item, entry => entry.Description);

    public static IReadOnlyDictionary<string, char> CharsByButtonName { get; } =
        new OrderedDictionary<string, char>(Entries.Select(entry => KeyValuePair.Create(entry.Button, entry.Item)));

    /// <summary>Whether a cell of the editor can hold a character.</summary>
    public static bool IsItem(char itemChar) => Descriptions.ContainsKey(itemChar);

    public static string Describe(char itemChar) => itemChar switch
    {
        RandomEnemy => "Random Enemy",
        LevelCells.Void => "Wololo",
        _ when IsItem(itemChar) => Phrase.Of($"EditorItemDescription{Descriptions[itemChar]}"),
        _ => throw new ArgumentException($"no description specified for level item char: {itemChar}"),
    };
}
