/*
 * Throws its owner's scale and tilt to given values and lets them fall back to rest. Jolt stores
 * the start values and the time, OnFrame counts timeLeft down, and Show turns what is left into
 * scale and angle.
 */
namespace Kelvador.Game.Input;

/// <summary>Jolts a pointer's size and angle and eases them back. It comes with every shot, so it does without tweens.</summary>
internal sealed class PointerKick : Component
{
    private const float KickTime = 0.12f;
    private const float WidestTilt = 13;

    private float fromScale, fromTilt, length, timeLeft;

    public float RestingScale { get; private set; }

    public void Kick(float scale) => Jolt(scale, Rng.Cosmetic.Range(-WidestTilt, WidestTilt), KickTime);

    /// <summary>
    /// The time must be above 0, since Show divides by it.
    /// </summary>
    public void Jolt(float scale, float tilt, float seconds)
    {
        (fromScale, fromTilt, length, timeLeft) = (scale, tilt, seconds, seconds);
        Show();
    }

    protected override void OnAttach() => RestingScale = Owner.LocalScale.X;

    protected override void OnFrame()
    {
        if (timeLeft <= 0)
            return;

        timeLeft = MathF.Max(timeLeft - Clock.Delta, 0);
        Show();
    }

    private void Show()
    {
        // With half the time left the strength is 0.25, so a tilt of 12 stands at 3.
        var strength = MathF.Pow(timeLeft / length, 2);
        Owner.LocalScale = new Vector2(float.Lerp(RestingScale, fromScale, strength));
        Owner.LocalRotation = fromTilt * strength;
    }
}
