using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>Brings one item of the HUD in, a set time after the player's tank has become active.</summary>
internal sealed class HudEntrance
{
    public const float Never = float.MaxValue;
    public const float TransitionTime = 0.4f;

    private const int RiseDistance = Screen.Height / 15;

    private readonly Func<Tween> begin;
    private bool hasBegun;

    private HudEntrance(float delay, Func<Tween> begin) => (Delay, this.begin) = (delay, begin);

    public float Delay { get; set; }

    /// <summary>Whether the item has finished appearing.</summary>
    public bool IsOut { get; private set; }

    /// <summary>Hides a button until it is time to fade it in.</summary>
    public static HudEntrance Fading(Image button, float delay, Action? alongWith = null)
    {
        button.Enabled = false;
        return new(delay, () =>
        {
            alongWith?.Invoke();
            return button.Reveal(TransitionTime);
        });
    }

    /// <summary>Hides a group until it is time to slide it up from the bottom edge.</summary>
    public static HudEntrance Rising(Group group, float delay)
    {
        group.Owner.Active = false;
        return new(delay, () =>
        {
            group.Owner.Active = true;
            var rest = group.Box.Y;
            group.Box.Y -= RiseDistance;
            group.Box.TweenY(rest, TransitionTime);
            return group.Reveal(TransitionTime);
        });
    }

    public void Step()
    {
        var level = GameplayCommons.Instance;
        if (hasBegun || !level.playersTankController.PlayerActive || Clock.Since(level.playerActivationTime) < Delay)
            return;

        hasBegun = true;
        begin().OnCompleteWithCoroutine(() => IsOut = true);
    }
}
