/*
 * Accepts a fade-in call on a component and changes nothing.
 */
namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class LevelResultsController : Component
{
    public void FadeIn()
    {
    }
}
