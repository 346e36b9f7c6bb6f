using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

// PENDING(editor)
public sealed class LevelEditorController : Component
{
    private static readonly PerRun<List<string>?> Rows = new();
    private static readonly PerRun<Vector2> Pan = new();
    private static readonly PerRun<List<string>?> SharedRows = new();
    private static readonly PerRun<TileMap.TilesType> SharedScenery = new();
    private static readonly PerRun<TileMap.TilesType> Scenery = new();
    private static readonly PerRun<float> TestPlayMultiplier = new();
    private static readonly PerRun<float> SharedMultiplier = new();

    public static List<string>? LevelToWorkWith { get => Rows.Value; set => Rows.Value = value; }

    public static Vector2 LevelToWorkWithPan { get => Pan.Value; set => Pan.Value = value; }

    public static List<string>? LoadedCustomLevel { get => SharedRows.Value; set => SharedRows.Value = value; }

    public static TileMap.TilesType LoadedCustomLevelTilesType { get => SharedScenery.Value; set => SharedScenery.Value = value; }

    public static TileMap.TilesType LevelToWorkWithTilesType { get => Scenery.Value; set => Scenery.Value = value; }

    public static float EditorLevelDamageMultiplier { get => TestPlayMultiplier.Value; set => TestPlayMultiplier.Value = value; }

    public static float LoadedCustomLevelDamageMultiplier { get => SharedMultiplier.Value; set => SharedMultiplier.Value = value; }

    // PENDING(editor)
    public static int LoadedCustomLevelID => 0;
}
