using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>
/// The editor's pack files; a pack is also called a mode. It holds the pack being browsed and the level being worked on, which may
/// belong to another pack, and keeps both across test play. Every outcome is reported on the status line.
/// </summary>
public sealed class JSONFileInteraction : Component
{
    private const string FolderName = "Data";
    private const string FirstLevelName = "New Level";

    // The status line names what a write kept: the level on the grid, or only the pack, which a new, emptied or
    // shortened pack is, so that no one reads that the level on screen was kept when it was not.
    private const string LevelKept = "Level", PackKept = "Pack";

    private static readonly Singleton<JSONFileInteraction> _instance = new();

    private LevelPackFile? browsed, packOfLevel;

    /// <summary>Null until the editor has been opened in this run.</summary>
    public static JSONFileInteraction? TryInstance => _instance.Value;

    public static JSONFileInteraction Instance => TryInstance ?? Scene.Find<JSONFileInteraction>();

    /// <summary>The folder that holds the packs.</summary>
    public string DataPath { get; } = Runtime.Current.Host.Data.PathOf(FolderName);

    /// <summary>The file name of the pack being browsed.</summary>
    public string? ModeName => browsed?.FileName;

    public LevelData? CurrentMode => browsed?.Data;

    /// <summary>The level that Save writes into.</summary>
    public LevelData.LevelPropeties? CurrentLevel { get; private set; }

    /// <summary>The file name of the pack that <see cref="CurrentLevel"/> belongs to.</summary>
    public string? CurrentLevelModeName => packOfLevel?.FileName;

    /// <summary>The packs' file names, in alphabetical order. It makes their folder if need be.</summary>
    public List<string> ListModes()
    {
        try
        {
            var files = Directory.CreateDirectory(DataPath).EnumerateFiles("*" + LevelPackFile.Extension);
            return [.. files.Select(file => file.Name).Order(StringComparer.OrdinalIgnoreCase)];
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Complain("The packs cannot be listed.", exception);
            return [];
        }
    }

    /// <summary>Opens a pack for browsing. An unreadable file is reported and left as it is, and then no pack is open.</summary>
    public bool SetMode(string modeName)
    {
        // The current level's pack is not read a second time, or a change to one copy would be undone by saving the other.
        var holdsCurrentLevel = modeName == CurrentLevelModeName;
        browsed = holdsCurrentLevel && packOfLevel!.IsCurrent ? packOfLevel : LevelPackFile.TryRead(PathOf(modeName));
        if (holdsCurrentLevel && browsed != packOfLevel)
            SetLevel(null);
        if (browsed is null)
            Report($"{modeName} cannot be read.");
        return browsed is not null;
    }

    /// <summary>Makes and opens a pack of one level. Returns its file name, also if it was there already; null if refused.</summary>
    public string? CreateMode(string? name)
    {
        if (!LevelPackFile.IsPlainName(name))
        {
            Report("A pack needs a plain name, without / \\ : * ? \" < > |");
            return null;
        }

        var modeName = name + LevelPackFile.Extension;
        return File.Exists(PathOf(modeName)) || SaveToFile(new LevelData { Levels = [new() { Name = FirstLevelName }] }, modeName)
            ? modeName
            : null;
    }

    public void DeleteMode(string modeName)
    {
        try
        {
            File.Delete(PathOf(modeName));
            Forget(modeName);
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            Complain($"{modeName} cannot be deleted.", exception);
        }
    }

    /// <summary>Writes a pack in place of the one being browsed.</summary>
    public void SaveToFile(LevelData levelData)
    {
        browsed?.Data = levelData;
        Write(browsed, PackKept);
    }

    /// <summary>Writes a pack to a file that does not exist yet, and opens it for browsing.</summary>
    public bool SaveToFile(LevelData levelData, string modeName)
    {
        var pack = LevelPackFile.New(PathOf(modeName), levelData);
        if (!Write(pack, PackKept))
            return false;

        Forget(modeName);
        browsed = pack;
        return true;
    }

    /// <summary>Writes the open pack that holds this very level. Its name says nothing: every pack starts with the same one.</summary>
    public void SaveToFile(LevelData.LevelPropeties? levelProperties) =>
        Write(Array.Find([packOfLevel, browsed], pack => pack?.Data.Levels.Exists(level => level == levelProperties) == true), LevelKept);

    /// <summary>
    /// Adds a level, without rows unless given the grid's, to the pack being browsed and makes it the current one. False when the
    /// pack is full, and then nothing changes.
    /// </summary>
    public bool AddLevel(List<string>? rows = null)
    {
        if (CurrentMode is { Levels.Count: >= LevelData.MostLevels })
        {
            Report($"A pack holds at most {LevelData.MostLevels} levels.");
            return false;
        }

        if (CurrentMode is { Levels: var levels })
        {
            levels.Add(new() { Name = $"level{levels.Count + 1}", Tilemap = rows });
            SetLevel(levels[^1]);
        }

        Write(browsed, rows is null ? PackKept : LevelKept);
        return true;
    }

    public void RemoveLevel(LevelData.LevelPropeties level)
    {
        if (CurrentMode is not { } pack)
            return;

        pack.Levels.Remove(level);
        if (level == CurrentLevel)
            SetLevel(null);
        SaveToFile(pack);
    }

    /// <summary>Makes a level of the pack being browsed, or none, the one that Save writes into.</summary>
    public void SetLevel(LevelData.LevelPropeties? level) => (CurrentLevel, packOfLevel) = (level, level is null ? null : browsed);

    /// <summary>Writes rows into the current level, in the pack that it came from.</summary>
    public void SaveLevel(List<string> updatedContent)
    {
        CurrentLevel?.Tilemap = [.. updatedContent];
        SaveToFile(CurrentLevel);
    }

    protected override void OnAttach()
    {
        if (!_instance.ClaimForRun(this))
            Owner.Destroy();
    }

    private static bool Write(LevelPackFile? pack, string kept)
    {
        var saved = pack?.TryWrite() == true;
        Report($"{kept} {(saved ? "saved" : "not saved")}.");
        return saved;
    }

    private static void Report(string message) => StatusMessenger.Instance.SendMessage(message);

    private static void Complain(string message, Exception cause)
    {
        Log.Warning($"{message} {cause.Message}");
        Report(message);
    }

    private string PathOf(string modeName) => Path.Combine(DataPath, Path.GetFileName(modeName));

    private void Forget(string modeName)
    {
        if (modeName == ModeName)
            browsed = null;
        if (modeName == CurrentLevelModeName)
            SetLevel(null);
    }
}
