namespace Kelvador.Game.Hud;

/// <summary>A scene that moves straight on to the one that the hub was told to return to.</summary>
public sealed class PlayAdSceneController : Component
{
    protected override void OnStart() => RewardScenes.ReturnToOffer();
}
