namespace Kelvador.Game.Hud;

// PENDING(shop)
public sealed class PlayRewardedAdSceneController : Component
{
    public enum RewadResetLocation
    {
        Upgrades,
        LevelResults,
    }

    public static int SetNextRewardValue(RewadResetLocation rewadResetLocation) => 0;
}
