/*
 * Shrinks a sign into place, holds it, then turns, shrinks and fades it away before destroying its
 * object. OnStart builds the whole animation as one sequence and switches from the previous music
 * to the battle music. OnFrame watches for a pause and, if the exit has not begun, jumps the
 * sequence to it; isHiding is the flag both share.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The sign that opens a level and starts the battle music.</summary>
public sealed class FightSign : Component
{
    private const float appearDuration = 0.33f;
    private const float disappearDuration = 0.33f;
    private const float HoldTime = 1.5f;
    private const float hideTS = appearDuration + HoldTime;
    private const float RestingScale = 0.75f;
    private const float EntranceScale = 1.25f;
    private const float ExitAngle = -30;
    private const float Height = 75;

    private Sequence mySequence = null!;
    private bool isHiding;

    protected override void OnStart()
    {
        var signImage = Owner.Get<Image>();
        signImage.Box.AnchoredPosition = new Vector2(0, Height);
        // Read before the owner is enlarged. With a scale of 1 the sign starts at 1.25, settles at
        // 0.75 and leaves at 0.375.
        var initialScale = RestingScale * Owner.LocalScale.X;
        Owner.LocalScale *= EntranceScale;

        // The three inserts share the start time hideTS, 0.33 + 1.5 = 1.83 seconds, so they run
        // together just as the pause ends; the sequence finishes at 2.16.
        mySequence = Tween.Sequence(this)
            .Append(Owner.TweenScale(initialScale, appearDuration))
            .AppendPause(HoldTime)
            .AppendCall(() => isHiding = true)
            .Insert(hideTS, Owner.TweenRotation(ExitAngle, disappearDuration))
            .Insert(hideTS, Owner.TweenScale(initialScale / 2, disappearDuration))
            .Insert(hideTS, signImage.TweenAlpha(0, disappearDuration));
        mySequence.Unscaled().OnCompleteWithCoroutine(Owner.Destroy);

        SoundManager.instance.StopMusic();
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.GameplayMusic, false, false);
        SoundManager.instance.PlayFightVoiceSound();
    }

    protected override void OnFrame()
    {
        if (isHiding || !GameplayCommons.Instance.GamePaused)
            return;

        // Set before the jump so that it happens once; seeking again on each paused frame would
        // hold the sign at the start of its exit.
        isHiding = true;
        mySequence.Seek(hideTS);
    }
}
