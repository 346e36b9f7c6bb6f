using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>A spoilt level pack, opened in the editor, saved and test-played.</summary>
internal static class PackInputs
{
    private const string PackFile = "Data/pack.json";

    public static readonly string GoodPack = new LevelData
    {
        Levels =
        [
            new() { Name = "Duel", Tilemap = [.. ScriptedExchange.Duel.Rows] },
            new() { Name = "Yard", Tilemap = ["9999999", "9401u09", "905a0X9", "9999999"] },
        ],
    }.ToJson();

    /// <summary>Answers whether a level of the pack reached the grid.</summary>
    public static bool Pack(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var spoilt = mutator.Json(GoodPack);
        folder.Write(PackFile, spoilt);

        using var game = Driver.Start(Scenes.Editor, folder.Options);
        game.Draws = false;
        game.RunUntilScene(Scenes.Editor);
        game.Click("PackPanel/Row0");
        game.Click("PackPanel/GoButton");
        var files = JSONFileInteraction.Instance;
        if (files.CurrentMode?.Levels is [_, ..] levels)
        {
            game.Draws = true;
            game.Click($"LevelPanel/Row{mutator.Dice.Next(Math.Min(2, levels.Count))}");
            game.Click("LevelPanel/GoButton");
        }

        Expect.That(folder.Holds(PackFile, spoilt), "Opening the pack changed its file.");
        if (files.CurrentLevel is null)
            return false;

        var others = files.CurrentMode!.Levels.Where(level => level != files.CurrentLevel).Select(Described).ToList();
        game.Click("SaveButton");
        var saved = LevelData.Parse(File.ReadAllText(folder.Data.PathOf(PackFile))).Levels.Select(Described);
        Expect.That(!others.Except(saved).Any(), "Saving one level changed another.");

        if (mutator.Dice.Next(4) == 0 && game.CanClick("PlayButton"))
        {
            game.Click("PlayButton");
            game.Run(0.5);
            if (Scene.Name != Scenes.Editor)
                Tour.Fight(game);
        }

        return true;
    }

    private static string Described(LevelData.LevelPropeties level) => $"{level.Name}:{string.Join(',', level.Tilemap ?? [])}";
}
