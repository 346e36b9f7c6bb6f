/*
 * Keeps a hand tapping beside the prize box, following it each frame, until the box has lost some
 * of its health.
 */
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>A hand that taps on the prize box until the player does.</summary>
internal sealed class PunchCue(PrizeSceneController scene, SceneObject box) : Component
{
    /// <summary>
    /// The absolute sine peaks at 0.25 s and returns to 0 at 0.5 s, which gives two taps a second.
    /// </summary>
    private const float TapsPerSecond = 2;

    private static readonly Vector2 Nearest = new(0.85f, -0.65f);
    private static readonly Vector2 Swing = new(0.25f, -0.25f);

    protected override void OnFrame()
    {
        if (scene.prizeHP < PrizeSceneController.prizeHPMax)
            Owner.Destroy();
        else
            Position = box.Position + Nearest + Swing * MathF.Abs(float.SinPi(Clock.SinceSceneLoad * TapsPerSecond));
    }
}
