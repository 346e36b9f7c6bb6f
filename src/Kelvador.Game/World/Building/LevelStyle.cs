using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.World.TileMap;

namespace Kelvador.Game.World;

/// <summary>How a level is dressed: its scenery, and which of its plain floor cells grow a bush.</summary>
/// <param name="Scenery">Summer, winter or desert.</param>
/// <param name="BushSeed">Fixed for the campaign and the tutorial, whose bushes stand in the same places on every play.</param>
/// <param name="BushThreshold">The share of floor cells that stay bare.</param>
public readonly record struct LevelStyle(TilesType Scenery, int BushSeed, float BushThreshold)
{
    private const int TutorialBushSeed = 4;
    private const float SparseBushes = 0.95f, DenseBushes = 0.88f, NoBushes = 1;
    private const float BushGrowthPerLevel = 0.07f / 75;

    /// <summary>In the order of <see cref="eTileType"/>, which is also the order in which the campaign goes through them.</summary>
    private static readonly TilesType[] Seasons = [TilesType.WinterTiles, TilesType.SummerTiles, TilesType.DesertTiles];

    public eTileType Season => Array.IndexOf(Seasons, Scenery) is var season and >= 0
        ? (eTileType)season
        : throw new InvalidOperationException("Cannot convert to season factor");

    public Template Bush => Scenery switch
    {
        TilesType.SummerTiles => Prefabs.BushPrefab,
        TilesType.WinterTiles => Prefabs.BushSnowPrefab,
        TilesType.DesertTiles => Prefabs.BushDesertPrefab,
        _ => throw new InvalidOperationException($"no bush specified for tile type {Scenery}"),
    };

    public static LevelStyle For(GameplayModes mode, int level)
    {
        var anySeed = Rng.Range(1, int.MaxValue);
        return mode switch
        {
            GameplayModes.RegularLevel =>
                new(Seasons[level % Seasons.Length], level, MathF.Max(DenseBushes, SparseBushes - level * BushGrowthPerLevel)),
            GameplayModes.ArenaLevel or GameplayModes.SurvivalLevel => new(Rng.Pick(Seasons), anySeed, SparseBushes),
            GameplayModes.TutorialLevel => new(TilesType.SummerTiles, TutorialBushSeed, SparseBushes),
            GameplayModes.EditorLevel => new(LevelEditorController.LevelToWorkWithTilesType, anySeed, NoBushes),
            GameplayModes.CustomLevel => new(LevelEditorController.LoadedCustomLevelTilesType, anySeed, NoBushes),
            _ => throw new InvalidOperationException("unknown mode"),
        };
    }
}
