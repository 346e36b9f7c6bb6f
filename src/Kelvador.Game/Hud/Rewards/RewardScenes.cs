using Kelvador.Game.Core;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>What the prize, video and closing scenes have in common, and the way into the video.</summary>
internal static class RewardScenes
{
    private const double PhysicsStepShare = 0.2;
    private const float QuestionScale = 0.75f;

    public static EffectsSpawner NewEffects() =>
        new(EffectsSpawner.EffectsSpawnerPreset.RewardedVideoAndShopMenuAndPrizeScene, TileMap.TilesType.SummerTiles);

    /// <summary>Shortens the physics step for things that fly fast, and returns the step to restore on leaving.</summary>
    public static double RefinePhysicsStep()
    {
        var usual = Clock.PhysicsStep;
        Clock.PhysicsStep = usual * PhysicsStepShare;
        return usual;
    }

    /// <summary>Asks whether the player will watch a video for a reward. The way back from the video always leads to the shop.</summary>
    public static void OfferVideo(int reward, Action? beforeLeaving = null)
    {
        var hub = GlobalCommons.Instance;
        var question = $"{Phrase.Of("WatchShortVideoForText")}\n{reward} {LocalizationManager.Instance.GetCoinsNumberEnding(reward)}?";
        hub.MessagesController.ShowConfirmationDialog(question, beforeLeaving + ProceedToRewad, scale: QuestionScale);

        void ProceedToRewad()
        {
            hub.SceneToTransferTo = Scenes.Upgrades;
            hub.StateFaderController.ChangeSceneTo(Scenes.RewardedAd);
        }
    }

    public static void ReturnToOffer() =>
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(GlobalCommons.Instance.SceneToTransferTo, immediate: true);
}
