/*
 * Enlarges its tile on attach, then checks the fixed clock each frame and starts a jump once more
 * than a second has passed since the last. A jump restarts that count and sets off a lean, a
 * fading flash and a shrink, each 0.25 seconds long, so they are over before the next jump.
 */
namespace Kelvador.Game.Menus;

/// <summary>Makes the tile of the next level jump and flash once a second, leaning left and right in turn.</summary>
internal sealed class NextLevelBeacon : Component
{
    private const float IntervalSeconds = 1;
    private const float JumpSeconds = 0.25f;
    private const float RestingScale = 1.1f;
    private const float JumpScale = 1.2f;
    private const float FlashAmount = 0.5f;

    private Image image = null!;
    private double newLevelItemShakeTimestamp;
    private float newLevelItemRotationPunch = 10;
    private float defaultLevelItemScale;

    protected override void OnAttach()
    {
        image = Owner.Get<Image>();
        newLevelItemShakeTimestamp = Clock.Fixed;
        // Read before the scale changes, since both sizes are multiples of it: a tile at 1 rests
        // at 1.1 and jumps from 1.2.
        defaultLevelItemScale = Owner.LocalScale.X;
        Owner.LocalScale = new Vector2(defaultLevelItemScale * RestingScale);
    }

    protected override void OnFrame()
    {
        if (Clock.Since(newLevelItemShakeTimestamp) > IntervalSeconds)
            Jump();
    }

    private void Jump()
    {
        newLevelItemShakeTimestamp = Clock.Fixed;
        // Flipped before use, so the first lean is -10, the next 10.
        newLevelItemRotationPunch = -newLevelItemRotationPunch;
        Owner.PunchRotation(newLevelItemRotationPunch, JumpSeconds);
        image.Flash = FlashAmount;
        Tween.To(image, () => image.Flash, flash => image.Flash = flash, 0, JumpSeconds);
        Owner.LocalScale = new Vector2(defaultLevelItemScale * JumpScale);
        Owner.TweenScale(defaultLevelItemScale * RestingScale, JumpSeconds);
    }
}
