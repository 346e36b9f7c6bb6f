using System.Text.Json;
using Kelvador.Engine.Storage;

namespace Kelvador.Game.Services;

/// <summary>Reads the secondary ad wrapper's game id and test mode from the game's assets.</summary>
public sealed class SettingUpAdProperties : Component
{
    private CachedAdSettings? _cachedAdSettings;
    private bool _getStatus;

    /// <summary>The asset that holds the settings.</summary>
    public string _adSettings { get; init; } = "settings/AdSettings.json";

    public bool SetStatus { get; } = true;

    public string? GameID => _cachedAdSettings?.GameId;

    public bool TestModeStatus => _cachedAdSettings?.TestModeStatus ?? false;

    public bool GetInitStatus() => _getStatus && SetStatus;

    public void InitializeSettings()
    {
        var text = File.Exists(AssetFiles.PathOf(_adSettings)) ? AssetFiles.ReadText(_adSettings) : "";
        _cachedAdSettings = text.Length == 0 ? null : JsonSerializer.Deserialize<CachedAdSettings>(text);
        _getStatus = _cachedAdSettings is not null;
        Log.Info(_getStatus ? "Get ad properties successfully." : "Errors occurred getting ad properties: Source is null.");
    }

    /// <summary>Does nothing: assets are read-only while the game runs.</summary>
    public void SaveAdProperties()
    {
    }
}
