namespace Kelvador.Game.Platform;

/// <summary>Tuning values that can change without a new build. A key without a value of the asked type gives the default.</summary>
public interface IRemoteSettings
{
    /// <summary>Raised on the game's thread when values have arrived.</summary>
    event Action? Updated;

    /// <summary>Asks for the current values.</summary>
    void Fetch();

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    bool GetBool(string key, bool defaultValue);

    string GetString(string key, string defaultValue);
}
