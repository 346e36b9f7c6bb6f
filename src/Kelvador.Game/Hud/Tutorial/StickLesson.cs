using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;

namespace Kelvador.Game.Hud;

/// <summary>What the move and shoot lessons share: the panel fades in, a pointer sweeps about, and practice makes it go.</summary>
public abstract class StickLesson : Lesson
{
    private const float PointerDelay = 0.3f;
    private const float DescriptionDelay = 0.1f;
    private const float SweepLength = 30;

    private States currentState;
    private double stateSwitchTimeStamp;
    private Vector2 initialTouchPointerPosition;
    private Vector2 touchImageMoveCoords;
    private bool tutorialCompleted;

    public enum States
    {
        initialWait,
        bgFadeIn,
        touchPointerFadeIn,
        moveTouchPointerToRandomPoint,
        moveTouchPointerToInitialPosition,
        None,
    }

    public required Image TouchPointer { get; init; }

    public required Image TouchCenter { get; init; }

    /// <summary>When the background is fully in, in seconds from the start of the lesson.</summary>
    public float showBGTimeOffset { get; init; } = 1;

    /// <summary>How long after that the pointer starts to sweep.</summary>
    public float showTouchTimeOffset { get; init; } = 1;

    /// <summary>How long each sweep lasts, with the wait before it.</summary>
    public float moveToPositionTimeOffset { get; init; } = 0.66f;

    /// <summary>The part of a sweep in which the pointer moves.</summary>
    public float moveToPotisionTime { get; init; } = 0.33f;

    protected static bool HasTouchScreen => GamePlatform.Current.Settings.TouchScreen;

    /// <summary>The stem of the keys of the lesson's texts.</summary>
    protected abstract string TextKey { get; }

    protected abstract TouchController Stick { get; }

    protected virtual bool MayBegin => Level.playersTankController is { PlayerActive: true };

    /// <summary>Runs as the background starts to appear.</summary>
    protected abstract void Begin();

    /// <summary>Runs when the background is fully in.</summary>
    protected virtual void OnBackgroundIn()
    {
    }

    /// <summary>Counts this frame's practice and tells whether there has been enough.</summary>
    protected abstract bool Practise();

    protected override void Prepare()
    {
        var key = UsesStaticControls ? "Static" + TextKey : TextKey;
        Header.Text = Phrase.Of(key + "Header");
        Description.Text = Phrase.Of(key + "Descr");
        initialTouchPointerPosition = TouchPointer.Box.AnchoredPosition;
        TouchPointer.Alpha = TouchCenter.Alpha = 0;
        if (!UsesStaticControls)
            return;

        TouchPointer.Owner.Destroy();
        TouchCenter.Owner.Destroy();
    }

    protected override void OnFrame()
    {
        Animate(Clock.Since(stateSwitchTimeStamp));
        if (currentState < States.moveTouchPointerToRandomPoint)
            return;

        tutorialCompleted = tutorialCompleted || Practise();
        var isTouched = HasTouchScreen && Stick.TouchActive;
        if (HasTouchScreen && TouchPointer.Exists())
        {
            var step = 2 * alphaFadeSpeed * Clock.Delta;
            TouchPointer.Alpha = TouchCenter.Alpha = FMath.MoveFloatStepClamp(TouchPointer.Alpha, isTouched ? 0 : 1, step);
        }

        FadeToward(tutorialCompleted ? 0 : isTouched ? PractisingAlpha : 1);
    }

    /// <summary>How far a change has come that takes some seconds and ends at a given time.</summary>
    private static float ProgressOf(float elapsed, float end, float seconds) => Math.Clamp(1 - (end - elapsed) / seconds, 0, 1);

    private void Animate(float elapsed)
    {
        switch (currentState)
        {
            case States.initialWait when MayBegin:
                Enter(States.bgFadeIn);
                Begin();
                break;
            case States.bgFadeIn:
                TutorialBG.Alpha = targetBGalpha * ProgressOf(elapsed, showBGTimeOffset, BGfadeInTime);
                if (elapsed >= showBGTimeOffset)
                    ShowContents();
                break;
            case States.touchPointerFadeIn when elapsed >= showTouchTimeOffset:
                StartSweep();
                break;
            case States.moveTouchPointerToRandomPoint:
                if (Sweep(elapsed, initialTouchPointerPosition, touchImageMoveCoords))
                    Enter(States.moveTouchPointerToInitialPosition);
                break;
            case States.moveTouchPointerToInitialPosition:
                if (Sweep(elapsed, touchImageMoveCoords, initialTouchPointerPosition))
                    StartSweep();
                break;
        }
    }

    private void Enter(States state) => (currentState, stateSwitchTimeStamp) = (state, Clock.Fixed);

    private void ShowContents()
    {
        Enter(TouchPointer.Exists() ? States.touchPointerFadeIn : States.None);
        OnBackgroundIn();
        Header.Reveal(TextFadeTime);
        Description.Reveal(TextFadeTime).Delayed(DescriptionDelay);
        if (!TouchPointer.Exists())
            return;

        TouchPointer.Reveal(TextFadeTime).Delayed(PointerDelay);
        TouchCenter.Reveal(TextFadeTime).Delayed(PointerDelay);
    }

    private void StartSweep()
    {
        touchImageMoveCoords = initialTouchPointerPosition + SweepLength * Rng.Cosmetic.Direction;
        Enter(States.moveTouchPointerToRandomPoint);
    }

    private bool Sweep(float elapsed, Vector2 from, Vector2 to)
    {
        var progress = ProgressOf(elapsed, moveToPositionTimeOffset, moveToPotisionTime);
        TouchPointer.Box.AnchoredPosition = Vector2.Lerp(from, to, progress);
        return progress == 1;
    }
}
