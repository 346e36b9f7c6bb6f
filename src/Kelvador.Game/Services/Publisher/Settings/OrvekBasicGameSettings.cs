namespace Kelvador.Game.Services;

/// <summary>The object that the server's row is wrapped in for reading.</summary>
public sealed record OrvekBasicGameSettings
{
    public OrvekBasicGameSettingsData? basicSettings { get; init; } = new();
}
