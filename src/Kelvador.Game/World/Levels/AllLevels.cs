using Kelvador.Engine.Storage;

namespace Kelvador.Game.World;

/// <summary>The grids of the three built-in packs. The survival and tutorial maps are drawn once and hold for the run.</summary>
public sealed class AllLevels
{
    public const string CampaignPack = "campaign";
    public const string SurvivalPack = "survival";
    public const string TutorialPack = "tutorial";

    public IReadOnlyList<IReadOnlyList<string>> CampaignLevels { get; } = GetLevelDataFromMode(CampaignPack);

    public IReadOnlyList<string> SurvivalLevel { get; } = Rng.Pick(GetLevelDataFromMode(SurvivalPack));

    public IReadOnlyList<string> TutorialLevel { get; } = Rng.Pick(GetLevelDataFromMode(TutorialPack));

    /// <summary>A built-in pack with its levels' names.</summary>
    public static LevelData ReadPack(string packName) => LevelData.Parse(AssetFiles.ReadText($"levels/{packName}.json"));

    private static List<IReadOnlyList<string>> GetLevelDataFromMode(string modeName)
    {
        var levels = ReadPack(modeName).Levels;
        if (levels.Count == 0)
            throw new InvalidDataException($"The {modeName} pack holds no levels.");

        return levels.ConvertAll<IReadOnlyList<string>>(
            level => level.Tilemap ?? throw new InvalidDataException($"\"{level.Name}\" of the {modeName} pack has no grid."));
    }
}
