using System.Text;
using Kelvador.Engine.Storage;

namespace Kelvador.Game.Core;

/// <summary>Keeps the saved game in two places, a file and a preference, so that damage to one costs nothing.</summary>
internal sealed class SaveStore(DataFolder folder, Preferences preferences)
{
    private const string FileName = "kbrw.dat";
    private const string PreferenceKey = GlobalCommons.PLAYERPREFS_SAVE_STRING;

    /// <summary>A save holds some kilobytes, an edited level included; the cloud takes no larger one either.</summary>
    public const int LargestSave = 768 * BoundedFile.Kilobyte;

    /// <summary>Writes both copies; a failure of one, which the engine logs, does not stop the other.</summary>
    public void Write(SavegameData save)
    {
        var bytes = save.ToBytes();
        var fileWritten = folder.TryWrite(FileName, bytes);
        DebugHelper.Log(fileWritten ? "successful save through fs" : "fs save failed");
        var preferenceWritten = preferences.SetString(PreferenceKey, Convert.ToBase64String(bytes));
        DebugHelper.Log(preferenceWritten ? "save through pp succeeded" : "save through pp failed");
    }

    /// <summary>The best copy there is: a whole one, the file first; else a damaged one that can still be opened; else null.</summary>
    public SavegameData? Read()
    {
        var bytes = folder.TryRead(FileName, LargestSave);
        var fromFile = Open(bytes, SavegameData.FromBytes);
        if (fromFile?.IsWhole() == true)
        {
            DebugHelper.Log("load through fs succeeded");
            return fromFile;
        }

        DebugHelper.Log(bytes is null ? "load through fs failed - save file does not exist" : "load through fs failed - exception");
        var text = preferences.Has(PreferenceKey) ? preferences.GetString(PreferenceKey) : null;
        var fromPreference = Open(text, SavegameData.FromBase64);
        if (fromPreference?.IsWhole() == true)
        {
            DebugHelper.Log("load through pp succeeded");
            return fromPreference;
        }

        DebugHelper.Log(text is null ? "load through pp failed - data does not exist" : "load through pp failed - parse error");
        if (bytes is not null)
            CopyAside(FileName, bytes);
        if (text is not null)
            CopyAside(PreferenceKey, Encoding.UTF8.GetBytes(text));
        return fromFile ?? fromPreference;
    }

    private static SavegameData? Open<T>(T? stored, Func<T, SavegameData> decode)
        where T : class
    {
        try
        {
            return stored is null ? null : decode(stored);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The next save overwrites both copies, and with them any chance of repairing one by hand.
    private void CopyAside(string name, byte[] content)
    {
        if (folder.KeepDamaged(name, content) is { } aside)
            Log.Warning($"The saved game is damaged, or was made with other cipher seeds. A copy is kept as {aside}");
    }
}
