/*
 * Starts the music, a run of seven fireworks and a save when the scene opens, then waits for the
 * continue button, which leads to the upgrades. The effects object made in OnStart is shared by
 * Celebrate, which spawns bursts in it, and OnFrame, which updates it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>Celebrates the first win of the last campaign level with fireworks.</summary>
public sealed class AllLevelsCompleteSceneController : Component
{
    private const int FireworkCount = 7;
    private const float FirstFireworkAfter = 0.5f;

    private EffectsSpawner effectsSpawner = null!;

    protected override void OnStart()
    {
        // Comes first because the celebration and the frame updates both use it.
        effectsSpawner = RewardScenes.NewEffects();
        Scene.Find<Button>("ContinueButton").Clicked += ContinueBtnClick;
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.GameplayMusic);
        Run(Celebrate());
        GlobalCommons.Instance.SaveGame();
    }

    protected override void OnFrame() => effectsSpawner.Update();

    private static void ContinueBtnClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        MenuFlow.GoTo(Scenes.Upgrades);
    }

    private IEnumerable<Wait> Celebrate()
    {
        for (var burst = 0; burst < FireworkCount; burst++)
        {
            // The first burst has a fixed delay of half a second; the later ones take their gap
            // from Fireworks.
            yield return burst == 0 ? Wait.Seconds(FirstFireworkAfter) : Fireworks.NextGap();

            Fireworks.Burst(effectsSpawner);
        }
    }
}
