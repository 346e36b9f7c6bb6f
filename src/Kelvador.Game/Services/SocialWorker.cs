/*
 * Finds the worker through GlobalCommons and accepts reports of achievements, which have no
 * effect.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Services;

// PENDING(services)
public sealed class SocialWorker : Component
{
    public static SocialWorker Instance => GlobalCommons.Instance.Owner.Get<SocialWorker>();

    public void ReportAchievement(AchievementsTracker.Achievement achievement)
    {
    }
}
