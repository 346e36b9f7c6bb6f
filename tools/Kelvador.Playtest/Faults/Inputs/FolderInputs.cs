using System.Text;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>A spoilt store of shared levels, browsed without a server, and packs under spoilt file names, opened in the editor.</summary>
internal static class FolderInputs
{
    private const string PacksFolder = "Data";

    private static readonly string[] OddNames =
    [
        "\u001b[31mpack\u001b[0m.json", "pack\n.json", "pack\r.json", "\u202Enosj.kcap", ".json", ".pack.json", "pack", "pack.json.tmp",
        "con.json", "  .json", "é漢😀.json", new string('p', 250) + ".json", "pack.JSON", "pack.json.damaged-2024-03-07_18-05-09",
    ];

    private static readonly Lazy<byte[]> GoodStore = new(MakeGoodStore);

    public static bool LevelStore(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var spoilt = mutator.Bytes(GoodStore.Value);
        folder.Write(GamePlatform.LevelsFileName, spoilt);

        using var game = Driver.Start(Scenes.UserLevels, folder.Options);
        game.Draws = false;
        game.RunUntilScene(Scenes.UserLevels);
        game.RunUntilAnswered(() => !Browsing.Browser.LoadingInProgress);
        game.Draws = true;
        var rows = Browsing.Rows;
        if (rows.Count > 0)
        {
            var popup = LoadLevelMenu.ShowMenu(rows[mutator.Dice.Next(rows.Count)].UserLevelInfo.id, allowEditing: true);
            game.RunUntilAnswered(() => popup.LoadedLevelInfo is not null || !popup.Owner.Exists() || game.IsShowing("SimpleUIMessage"));
        }

        Expect.That(rows.Count > 0 || folder.Holds(GamePlatform.LevelsFileName, spoilt), "A store that could not be listed was changed.");
        return rows.Count > 0;
    }

    public static bool PackName(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var name = mutator.Dice.Next(2) == 0 ? mutator.Dice.Pick(OddNames) : mutator.Value("pack") + LevelPackFile.Extension;
        var path = Path.Combine(PacksFolder, name);
        var content = Encoding.UTF8.GetBytes(PackInputs.GoodPack);
        try
        {
            folder.Write(path, content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The file system refuses the name, so no player can have such a pack either.
            return false;
        }

        using var game = Driver.Start(Scenes.Editor, folder.Options);
        game.Draws = false;
        game.RunUntilScene(Scenes.Editor);
        game.Draws = true;
        var listed = game.CanClick("PackPanel/Row0");
        if (listed)
        {
            game.Click("PackPanel/Row0");
            game.Click("PackPanel/GoButton");
            if (game.CanClick("LevelPanel/Row0"))
            {
                game.Click("LevelPanel/Row0");
                game.Click("LevelPanel/GoButton");
            }
        }

        Expect.That(folder.Holds(path, content), "Opening the pack changed its file.");
        return listed && JSONFileInteraction.Instance.CurrentLevel is not null;
    }

    private static byte[] MakeGoodStore()
    {
        using var folder = new ScratchFolder();
        var path = folder.Data.PathOf(GamePlatform.LevelsFileName);
        using (var service = new LevelService(path))
        {
            foreach (var (author, title) in (ReadOnlySpan<(string, string)>)[("Ada", "Spiral"), ("Mika", "Dunes"), ("Zoë", "Fort")])
            {
                var player = "D" + author.ToUpperInvariant().PadRight(9, 'X');
                service.UploadAsync(new LevelUpload(player, author, title, ScriptedExchange.Duel.ToData())).GetAwaiter().GetResult();
            }
        }

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        return File.ReadAllBytes(path);
    }
}
