using System.Text;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>
/// Carries the saved game to and from the game-services platform, one operation at a time. Each one completes, well or badly,
/// in a later frame and on the game's thread; the cloud menu polls for that.
/// </summary>
public sealed class PGPSaveManager : CloudSaveManager
{
    public bool OperationInProgress { get; private set; }

    /// <summary>What the last read found; null when there is no copy or it is damaged.</summary>
    public SavegameData? loadedSaveData { get; private set; }

    public bool saveSuccessful { get; private set; }

    private static IGameServices Service => GamePlatform.Current.GameServices;

    /// <summary>The platform needs no signing in, so there is nothing to prepare.</summary>
    public void Initialize()
    {
    }

    public SavegameData? GetCloudSaveData()
    {
        if (!OperationInProgress)
            GlobalCommons.Instance.Run(Read());
        return null;
    }

    public bool LoadGame()
    {
        if (OperationInProgress)
            return false;

        loadedSaveData = null;
        GlobalCommons.Instance.Run(Read());
        return false;
    }

    public bool SaveGame()
    {
        if (!OperationInProgress)
            GlobalCommons.Instance.Run(Write());
        return false;
    }

    /// <summary>Takes a received copy: the UTF-8 bytes of a saved game's Base64 text. One that is not whole counts as none.</summary>
    public void Decode(byte[]? cloudData)
    {
        if (cloudData is null)
        {
            DebugHelper.Log("No data saved to the cloud yet...");
            return;
        }

        DebugHelper.Log("Decoding cloud data from bytes.");
        try
        {
            var save = SavegameData.FromBase64(Encoding.UTF8.GetString(cloudData));
            loadedSaveData = save.IsWhole() ? save : throw new InvalidDataException("An entry is missing or damaged.");
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The cloud copy is unreadable: {error.Message}");
            loadedSaveData = null;
        }
    }

    private static bool Succeeded(Task transfer)
    {
        if (!transfer.IsCompletedSuccessfully)
            Log.Warning($"The cloud could not be reached: {transfer.Exception?.GetBaseException().Message ?? "cancelled"}");
        return transfer.IsCompletedSuccessfully;
    }

    private IEnumerable<Wait> Read()
    {
        var transfer = Service.ReadSavedGame();
        OperationInProgress = true;
        yield return transfer.End;
        (OperationInProgress, loadedSaveData) = (false, null);
        if (Succeeded(transfer))
            Decode(transfer.Result);
    }

    private IEnumerable<Wait> Write()
    {
        saveSuccessful = false;
        var transfer = Service.WriteSavedGame(Encoding.UTF8.GetBytes(GlobalCommons.Instance.GetSavegameDataString()));
        OperationInProgress = true;
        yield return transfer.End;
        (OperationInProgress, saveSuccessful) = (false, Succeeded(transfer));
    }
}
