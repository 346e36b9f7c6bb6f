/*
 * Keeps one pointer sprite on the auto-aim target, or on the player's hull when there is none, and
 * picks its picture accordingly. OnFrame checks whether the pointer is wanted, fades it in or out
 * through Fade, and eases its position by a weighted mean. Size and tilt belong to the PointerKick
 * that OnStart adds. The flag isEnabled separates the first frame, which starts the entrance at
 * the hull, from the gliding frames after it.
 */
using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>The brackets that sit on the auto-aim target and glide over to the next.</summary>
public sealed class AutoaimPointerController : Component
{
    private const float fadeTime = 0.15f;
    /// <summary>
    /// An absolute scale for the bounce to start from, unlike EntranceFactor, which multiplies the
    /// resting scale.
    /// </summary>
    private const float bounceScale = 1.2f;
    private const float Enlargement = 1.35f;
    private const float EntranceFactor = 1.3f;
    private const float LagAfterChange = 20;
    private const float LagLossPerSecond = 30;
    private const float StandstillTimeScale = 0.01f;

    private SpriteRenderer pointerSR = null!;
    private PointerKick kick = null!;
    private bool isEnabled;

    // How many times more the old place weighs than the target's.
    private float multiplicationFactor = 10;

    public required Sprite TargetSprite { get; init; }

    /// <summary>A quiet ring for when it rests on the player's own tank, which brackets would mark as a target.</summary>
    public required Sprite IdleSprite { get; init; }

    private static bool IsWanted =>
        Battle.IsPlayerInPlay
        && (!Battle.Touches.AimsByTouch || Battle.Touches.ShootTouchController.ShowAutoaimCursor());

    public void BouncePointer()
    {
        if (isEnabled && Clock.Scale >= StandstillTimeScale)
            kick.Kick(bounceScale);
    }

    protected override void OnStart()
    {
        pointerSR = Owner.Get<SpriteRenderer>();
        pointerSR.Alpha = 0;
        // This must precede adding the kick, because PointerKick takes the scale it finds on
        // attaching as its resting one.
        Owner.LocalScale *= Enlargement;
        kick = Owner.Add<PointerKick>();
    }

    protected override void OnFrame()
    {
        if (!Battle.Player.Exists() || !Battle.Player.TankBase.Exists() || Clock.Scale < StandstillTimeScale)
            return;

        if (!IsWanted)
        {
            if (isEnabled)
                Fade(shown: false);
            return;
        }

        var hull = Battle.Player.HullPosition;
        var foe = AutoAimHelper.GetAutoaimVectorOrPosition(true);
        var target = foe ?? hull;
        pointerSR.Sprite = foe is null ? IdleSprite : TargetSprite;
        if (AutoAimHelper.CheckTargetChangedFlag())
            multiplicationFactor = LagAfterChange;
        // Falls from 20 to 0 in two thirds of a second; at 0 the mean below is the target itself,
        // so the pointer locks on.
        multiplicationFactor = MathF.Max(multiplicationFactor - LagLossPerSecond * Clock.Delta, 0);

        if (isEnabled)
        {
            // At a factor of 4 the pointer covers a fifth of the remaining way in this frame.
            Position = (target + Position * multiplicationFactor) / (multiplicationFactor + 1);
            return;
        }

        Fade(shown: true);
        Position = hull;
        kick.Jolt(kick.RestingScale * EntranceFactor, tilt: 0, fadeTime);
    }

    private void Fade(bool shown)
    {
        isEnabled = shown;
        pointerSR.KillTweens();
        pointerSR.TweenAlpha(shown ? 1 : 0, fadeTime);
    }
}
