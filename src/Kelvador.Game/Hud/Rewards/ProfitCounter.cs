/*
 * Advances by one step and one coin effect for each Update call, which PrizeSceneController makes
 * once a frame; the call that completes the count also starts the reveal.
 */
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>Counts a prize up in a spray of coins, and then fades in the way out.</summary>
internal sealed class ProfitCounter
{
    private const float FadeSeconds = 0.33f;

    private readonly CoinCountUp count;
    private readonly Label text;
    private readonly SceneObject back;
    private readonly EffectsSpawner effects;

    public ProfitCounter(int coins, Label text, Button back, EffectsSpawner effects)
    {
        (count, this.text, this.back, this.effects) = (new CoinCountUp(coins), text, back.Owner, effects);
        text.ShowNumber(0);
        this.back.Active = false;
    }

    public void Update()
    {
        if (!count.IsComplete)
        {
            count.Step(text);
            effects.SpawnOverUICoinFlyoffEffect(text.Position);
        }

        // An active back object marks that the reveal has begun, so later calls stop here instead
        // of restarting the fade.
        if (!count.IsComplete || back.Active)
            return;

        back.Active = true;
        back.Get<Group>().Reveal(FadeSeconds);
    }
}
