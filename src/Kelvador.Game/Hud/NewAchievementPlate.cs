/*
 * Takes an achievement and does nothing with it: the method body is empty.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class NewAchievementPlate : Component
{
    public void InitializePlate(AchievementsTracker.Achievement achievement)
    {
    }
}
