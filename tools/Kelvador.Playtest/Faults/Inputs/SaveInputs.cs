using System.Text;
using Kelvador.Content.Services;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;

namespace Kelvador.Playtest;

/// <summary>Spoilt forms of the files that hold or guard the player's progress. Each method tells if the game took the input.</summary>
internal static class SaveInputs
{
    public const string SaveFile = "kbrw.dat";

    private const string GoodSettings = """
        {
          "levelServer": "http://localhost:5080", "publisherServer": "http://localhost:81/a", "adImageServer": "https://localhost",
          "cloudFolder": "cloud", "ads": "all", "touchScreen": false, "cipherSeeds": [70413, 92857],
          "remoteSettings": {
            "REWAD_INTERVAL_SECONDS": 60, "INITIAL_REWAD_AVAIL_SECONDS": 5, "SKIPPABLE_AD_INTERVAL_SECONDS": 30,
            "INTERSTITIAL_ADS_LEVELS_COMPLETED_REQUIRED": 2, "INTERSTITIAL_ADS_ALLOWED_BEFORE_LEVEL_START": true,
            "ANALOG_CONTROLS_FILTER_MILLISECONDS": 40, "DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT": 100, "STATIC_CONTROLS_AS_DEFAULT": true
          }
        }
        """;

    private static readonly Lazy<byte[]> GoodSave = new(MakeGoodSave);

    public static bool Save(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var (spoilt, hasSecondCopy) = (SpoilSave(mutator), mutator.Dice.Next(2) == 0);
        folder.Write(SaveFile, spoilt);
        if (hasSecondCopy)
            folder.Write(Preferences.FileName, Encoding.UTF8.GetBytes(PreferencesWith(GoodSave.Value)));

        using var game = Driver.Start(Scenes.MainMenu, folder.Options);
        var isWhole = IsWhole(() => SavegameData.FromBytes(spoilt));
        if (!isWhole && hasSecondCopy)
            Expect.That(IsGoodPlayer(game), "The good copy was not the one loaded.");
        else if (!isWhole)
            Expect.That(folder.HoldsAside(spoilt), "The only copy is damaged and was not kept.");

        // A damaged save without a second copy is applied as far as it goes.
        if (isWhole || (!hasSecondCopy && game.Progress.Money != 0))
            Tour.Take(game, mutator.Dice);
        return isWhole;
    }

    public static bool PreferenceStore(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var (spoilt, hasFile) = (mutator.Json(PreferencesWith(GoodSave.Value)), mutator.Dice.Next(2) == 0);
        folder.Write(Preferences.FileName, spoilt);
        if (hasFile)
            folder.Write(SaveFile, GoodSave.Value);

        using var game = Driver.Start(Scenes.MainMenu, folder.Options);
        var stored = game.Runtime.Preferences.GetString(GlobalCommons.PLAYERPREFS_SAVE_STRING);
        var (isReadable, isWhole) = (!folder.HoldsAside(spoilt), IsWhole(() => SavegameData.FromBase64(stored)));
        if (hasFile || stored == Convert.ToBase64String(GoodSave.Value))
            Expect.That(IsGoodPlayer(game), "The good copy was not the one loaded.");
        else if (stored != "" && !isWhole)
            Expect.That(folder.HoldsAside(Encoding.UTF8.GetBytes(stored)), "The only copy is damaged and was not kept.");

        Tour.Visit(game, PublisherKitScenes.SharePanel);
        GlobalCommons.Instance.SaveGame();
        Expect.That(new Preferences(folder.Data).Has(GlobalCommons.PLAYERPREFS_SAVE_STRING), "The store does not recover.");
        return isReadable;
    }

    public static bool CloudCopy(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        var name = Path.Combine(GameSettings.Default.CloudFolder, FolderGameServices.FileName);
        var spoilt = mutator.Dice.Next(4) == 0 ? mutator.Bytes(Base64(GoodSave.Value)) : Base64(SpoilSave(mutator));
        folder.Write(name, spoilt);

        using var game = Driver.Start(Scenes.MainMenu, folder.Options with { Progress = Players.After(3, 40) });
        game.Draws = false;
        game.RunUntilScene(Scenes.MainMenu);
        var before = Entries();
        Prefabs.ICloudMenu.Instantiate(GlobalCommons.Instance.StateFaderController.CurrentCanvas);
        game.RunUntilAnswered(() => game.TextOf("iCloudCoinsText") != "" && game.CanClick("RestoreButton"));
        game.Click("RestoreButton");
        game.Click("YesButton");
        game.RunUntilAnswered(() => game.IsShowing("SimpleUIMessage"));

        var wasRestored = !game.IsShowing("ICloudMenu");
        Expect.That(folder.Holds(name, spoilt), "Reading the cloud copy changed it.");
        if (wasRestored)
            Tour.Take(game, mutator.Dice);
        else
            Expect.That(Entries().SetEquals(before), "A refused cloud copy changed the player's progress.");
        return wasRestored;
    }

    public static bool Settings(Mutator mutator)
    {
        using var folder = new ScratchFolder();
        folder.Write(GameSettings.FileName, mutator.Json(GoodSettings));
        folder.Write(SaveFile, GoodSave.Value);
        GameSettings settings;
        try
        {
            settings = GameSettings.Load(folder.Data.Root);
        }
        catch (SettingsException refusal)
        {
            Expect.That(refusal.Message == refusal.Message.ReplaceLineEndings(""), "The refusal is not one line.");
            return false;
        }

        // The addresses are anybody's by now, so nothing may be sent to them.
        var offline = new ScriptedWeb(_ => null);
        using var game = Driver.Start(Scenes.MainMenu, folder.Options with
        {
            Prepare = _ => GamePlatform.Current = new GamePlatform(settings) { Web = offline },
        });
        Expect.That(IsGoodPlayer(game) || folder.HoldsAside(GoodSave.Value), "The save was neither loaded nor kept.");
        _ = GamePlatform.Current.Levels;
        PublisherObjects.Place();
        Tour.Take(game, mutator.Dice);
        return true;
    }

    private static byte[] MakeGoodSave()
    {
        using var game = Driver.StartSandbox(options: new() { Progress = Players.After(12, 700) });
        game.Progress.LevelShareNickname = "Ada";
        LevelEditorController.LevelToWorkWith = [.. ScriptedExchange.Duel.Rows];
        return GlobalCommons.Instance.GetSavegameData().ToBytes();
    }

    private static bool IsGoodPlayer(Driver game) => game.Progress is { LevelsCompleted: 12, Money: 700, LevelShareNickname: "Ada" };

    private static byte[] SpoilSave(Mutator mutator)
    {
        if (mutator.Dice.Next(2) == 0)
            return mutator.Bytes(GoodSave.Value);

        var save = SavegameData.FromBytes(GoodSave.Value);
        var (key, value) = mutator.Dice.Pick([.. save.Data]);
        if (mutator.Dice.Next(10) == 0)
            save.Data.Remove(key);
        else
            save.Data[key] = EncryptString.Encrypt(mutator.Value(EncryptString.Decrypt(value)));
        return save.ToBytes();
    }

    private static bool IsWhole(Func<SavegameData> read)
    {
        try
        {
            return read().IsWhole();
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>What a save would hold now, but for its time.</summary>
    private static HashSet<KeyValuePair<string, string>> Entries() =>
        [.. GlobalCommons.Instance.GetSavegameData().Data.ExceptBy([EncryptString.Encrypt("SaveTime")], entry => entry.Key)];

    private static byte[] Base64(byte[] save) => Encoding.UTF8.GetBytes(Convert.ToBase64String(save));

    private static string PreferencesWith(byte[] save) =>
        $$"""{ "GAMEKEY4COINS": "25", "{{GlobalCommons.PLAYERPREFS_SAVE_STRING}}": "{{Convert.ToBase64String(save)}}", "Level": "3" }""";
}
