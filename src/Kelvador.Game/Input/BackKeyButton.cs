namespace Kelvador.Game.Input;

/// <summary>Sits on a screen's way back: with no popup open, the back key presses it, as a click would.</summary>
public sealed class BackKeyButton : Component
{
    protected override void OnFrame()
    {
        if (BackKey.IsPressedForScene)
            BackKey.PressIfReachable(Owner.Get<Button>());
    }
}
