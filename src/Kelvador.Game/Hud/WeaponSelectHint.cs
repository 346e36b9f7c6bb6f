using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Hud;

/// <summary>The bubble that explains the weapon button to a player who has just bought a second weapon.</summary>
internal sealed class WeaponSelectHint
{
    private const float FadePerFrame = 0.05f;

    private readonly Image bubble;

    public WeaponSelectHint(Image bubble)
    {
        this.bubble = bubble;
        bubble.Alpha = 0;
        bubble.Enabled = false;
        if (!Progress.WeaponsTutorialPending)
            bubble.Owner.Destroy();
    }

    public bool IsSettled => !bubble.Exists();

    public void FadeIn()
    {
        if (!IsSettled)
            bubble.Reveal(HudEntrance.TransitionTime);
    }

    /// <summary>Takes the bubble away for good once the player has opened the selector.</summary>
    public void Step()
    {
        if (IsSettled || !GameplayCommons.Instance.weaponSwitchController.WasEverOpen)
            return;

        bubble.KillTweens();
        bubble.Alpha = Math.Max(0, bubble.Alpha - FadePerFrame);
        if (bubble.Alpha > 0)
            return;

        bubble.Owner.Destroy();
        Progress.WeaponsTutorialPending = false;
    }
}
