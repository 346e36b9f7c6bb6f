using Kelvador.Game.Core;

namespace Kelvador.Game.Services;

/// <summary>Keeps a copy of the saved game in the cloud. Each operation only starts here, so its result says nothing yet.</summary>
public interface CloudSaveManager
{
    void Initialize();

    /// <summary>Starts reading the cloud copy, to look at it.</summary>
    SavegameData? GetCloudSaveData();

    /// <summary>Starts reading the cloud copy, to restore it.</summary>
    bool LoadGame();

    bool SaveGame();
}
