/*
 * Answers that shooting and damage are allowed, whatever the obstacle type, and takes its
 * remaining calls without keeping or changing any state.
 */
namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class TutorialController
{
    public bool ShootingEnabled => true;

    public bool CheckDamageAllowed(World.DestructableObstacleTypes type) => true;

    public void Update()
    {
    }

    public void HideBarrelTutorialMessage()
    {
    }

    public void HideCrateTutorialMessages()
    {
    }

    public void HideDestoySpawnerTutorial()
    {
    }

    public void IncreaseSpecialGatesCrashed()
    {
    }
}
