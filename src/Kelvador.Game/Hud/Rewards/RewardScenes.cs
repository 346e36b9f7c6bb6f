using Kelvador.Game.Core;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>What the prize, video and closing scenes have in common.</summary>
internal static class RewardScenes
{
    private const double PhysicsStepShare = 0.2;

    public static GlobalGameStats Progress => GlobalCommons.Instance.globalGameStats;

    public static string Phrase(string key) => LocalizationManager.Instance.GetLocalizedText(key);

    public static EffectsSpawner NewEffects() =>
        new(EffectsSpawner.EffectsSpawnerPreset.RewardedVideoAndShopMenuAndPrizeScene, TileMap.TilesType.SummerTiles);

    /// <summary>Shortens the physics step for things that fly fast, and returns the step to restore on leaving.</summary>
    public static double RefinePhysicsStep()
    {
        var usual = Clock.PhysicsStep;
        Clock.PhysicsStep = usual * PhysicsStepShare;
        return usual;
    }

    public static void ReturnToOffer() =>
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(GlobalCommons.Instance.SceneToTransferTo, immediate: true);
}
