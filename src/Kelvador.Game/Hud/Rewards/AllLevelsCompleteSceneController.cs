using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>Celebrates the first win of the last campaign level with fireworks.</summary>
public sealed class AllLevelsCompleteSceneController : Component
{
    private const int FireworkCount = 7;
    private const double FirstFireworkAfter = 0.5;

    private readonly Queue<double> fireworksTimestamps = new();
    private EffectsSpawner effectsSpawner = null!;

    protected override void OnStart()
    {
        effectsSpawner = RewardScenes.NewEffects();
        Scene.Find<Button>("ContinueButton").Clicked += ContinueBtnClick;
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.GameplayMusic);
        for (var at = Clock.Fixed + FirstFireworkAfter; fireworksTimestamps.Count < FireworkCount; at += Rng.Cosmetic.Range(0.1f, 0.4f))
            fireworksTimestamps.Enqueue(at);
        GlobalCommons.Instance.SaveGame();
    }

    protected override void OnFrame()
    {
        effectsSpawner.Update();
        if (!fireworksTimestamps.TryPeek(out var next) || Clock.Fixed <= next)
            return;

        fireworksTimestamps.Dequeue();
        var hub = GlobalCommons.Instance;
        var spread = new Vector2(hub.horizontalCameraBorderWithCompensation, hub.verticalCameraBorderWithCompensation);
        var offset = spread * new Vector2(Rng.Cosmetic.Value - 0.5f, Rng.Cosmetic.Value - 0.5f);
        SoundManager.instance.PlayFireworkSound();
        effectsSpawner.SpawnFireworksEffect(Camera.Main.Position + offset);
    }

    private static void ContinueBtnClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(Scenes.Upgrades);
    }
}
