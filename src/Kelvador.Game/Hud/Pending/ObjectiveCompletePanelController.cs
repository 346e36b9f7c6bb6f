/*
 * Accepts an activation call on a component and changes nothing.
 */
namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class ObjectiveCompletePanelController : Component
{
    public void Activate()
    {
    }
}
