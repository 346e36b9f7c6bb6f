using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>A plain share button: a text and a link, and no reward.</summary>
public sealed class SharingBehaviour : Component
{
    private string prepared = "";

    public required string _sharedContent { get; init; }

    public required string _gameUrl { get; init; }

    public void OnSharing() => GamePlatform.Current.Device.Share(subject: "", prepared);

    protected override void OnStart() => prepared = $"{_sharedContent} {_gameUrl}";
}
