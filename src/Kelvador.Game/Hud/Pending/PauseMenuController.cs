/*
 * Takes a paused flag on a component and ignores it.
 */
namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class PauseMenuController : Component
{
    public void SetState(bool paused)
    {
    }
}
