/*
 * Stays hidden until Activate is called, then swings a panel in, counts the reward up with flying
 * coins, waits a moment and swings out while fading. OnFrame drives it through the states in
 * order, and each state's step decides when to move on. The tweens carry the movement, while the
 * final fade is done by hand, frame by frame, and its end destroys the object.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The panel that celebrates a small objective met in the level just ended, and counts its bonus up.</summary>
public sealed class ObjectiveCompletePanelController : Component
{
    private const float showTimeout = 0.5f;
    private const float panelFadeSpeed = 0.05f;
    private const float MoveTime = 0.33f;
    private const float Lift = 40;
    private const float AwayScale = 0.75f;
    private const float AwayAngle = 25;
    private const float CoinShift = -0.7f;
    private const float CoinSize = 0.6f;

    private CurrentState currentState;
    private double stateTimeStamp;
    private Group panelCanvasGourp = null!;
    private Label ObjectiveCompleteRewardText = null!;
    /// <summary>
    /// Null until the first shown frame, which is how StepShown knows that the entrance has yet to
    /// run.
    /// </summary>
    private CoinCountUp? count;

    public enum CurrentState
    {
        Suspended,
        Shown,
        Disappearing,
    }

    /// <summary>One picture for each kind of objective, by its number.</summary>
    public required IReadOnlyList<Sprite> TargetSprites { get; init; }

    private Box Box => Owner.Box!;

    /// <summary>
    /// Works from Suspended alone, so a repeated call cannot restart the panel. It may come before
    /// OnStart, which leaves the state as it is.
    /// </summary>
    public void Activate()
    {
        if (currentState == CurrentState.Suspended)
            currentState = CurrentState.Shown;
    }

    protected override void OnStart()
    {
        panelCanvasGourp = Owner.Find<Group>("ObjectiveCompleteBackground");
        ObjectiveCompleteRewardText = Owner.Find<Label>("ObjectiveCompleteRewardText");
        panelCanvasGourp.Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (currentState == CurrentState.Shown)
            StepShown();
        else if (currentState == CurrentState.Disappearing)
            FadeAway();
    }

    private void StepShown()
    {
        count ??= Appear();
        if (!count.IsComplete)
        {
            var beside = ObjectiveCompleteRewardText.Position + new Vector2(CoinShift, 0);
            GameplayCommons.Instance.effectsSpawner.SpawnOverUICoinFlyoffEffect(beside, CoinSize);
            count.Step(ObjectiveCompleteRewardText);
            // Renewed on each counting frame, so the half second of rest is measured from the last
            // step of the count, not from the panel's appearance.
            stateTimeStamp = Clock.Fixed;
        }
        else if (Clock.Since(stateTimeStamp) >= showTimeout)
        {
            currentState = CurrentState.Disappearing;
            Swing(Box.Y + Lift, AwayScale, -AwayAngle);
        }
    }

    /// <summary>
    /// Runs once, through the null check in StepShown. It reads the tracker's previous target and
    /// bonus, since the panel is about the objective already met and not the current one. The time
    /// stamp set here covers a count that is complete from the start.
    /// </summary>
    private CoinCountUp Appear()
    {
        var objectives = GlobalCommons.Progress.LittleTargetsTracker;
        stateTimeStamp = Clock.Fixed;
        panelCanvasGourp.Owner.Active = true;
        panelCanvasGourp.Reveal(MoveTime);
        Owner.Find<Image>("ObjectiveCompletedImage").Sprite = TargetSprites[(int)objectives.PreviousTarget.TargetType];
        ObjectiveCompleteRewardText.ShowNumber(0);

        // Puts the panel 40 above its place, smaller and tilted; the swing then takes the same 40
        // off, so it lands where it was laid out.
        Box.Y += Lift;
        Owner.LocalScale = new Vector2(AwayScale);
        Owner.LocalRotation = AwayAngle;
        Swing(Box.Y - Lift, 1, 0);
        SoundManager.instance.PlayRewadWinSound();
        return new CoinCountUp(objectives.PrevLittleTargetCoinsBonus);
    }

    private void Swing(float y, float scale, float angle)
    {
        Box.TweenY(y, MoveTime);
        Owner.TweenScale(scale, MoveTime);
        Owner.TweenRotation(angle, MoveTime);
    }

    /// <summary>
    /// Takes 0.05 off per frame, about 20 frames from full alpha, so its length follows the frame
    /// rate and not MoveTime. Clamping at 0 makes the exact comparison below reliable.
    /// </summary>
    private void FadeAway()
    {
        panelCanvasGourp.Alpha = Math.Max(0, panelCanvasGourp.Alpha - panelFadeSpeed);
        if (panelCanvasGourp.Alpha == 0)
            Owner.Destroy();
    }
}
