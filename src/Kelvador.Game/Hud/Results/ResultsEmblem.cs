/*
 * Switches the win or loss picture on. After a win the trophy grows from 0.3 to full size while
 * the rays start turning; a loss needs no animation.
 */
namespace Kelvador.Game.Hud;

/// <summary>The picture over the results: a trophy before turning rays, or a wreck.</summary>
public sealed class ResultsEmblem : Component
{
    private const float PopTime = 0.55f;
    private const float PopFromScale = 0.3f;
    private const float SecondsPerTurn = 24;

    public required SceneObject Victory { get; init; }

    public required SceneObject Defeat { get; init; }

    public required SceneObject Rays { get; init; }

    public void Show(bool won)
    {
        Victory.Active = Rays.Active = won;
        Defeat.Active = !won;
        if (!won)
            return;

        Victory.LocalScale = new Vector2(PopFromScale);
        Victory.TweenScale(1, PopTime).Eased(Ease.OutBack);
        // Linear easing over a full circle lets each turn run into the next without a visible
        // stop.
        Rays.TweenRotation(-360, SecondsPerTurn).Eased(Ease.Linear).Looped(Tween.Forever);
    }
}
