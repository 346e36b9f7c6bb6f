using Kelvador.Game.Core;

namespace Kelvador.Game.Services;

/// <summary>Where achievements and scores are handed in for a game-services platform. None takes them, so the reports end here.</summary>
public sealed class SocialWorker : Component
{
    private static readonly Singleton<SocialWorker> Registered = new();

    /// <summary>The hub's worker. Asking for it starts the hub, if need be.</summary>
    public static SocialWorker Instance => Registered.Value ?? GlobalCommons.Instance.Owner.Get<SocialWorker>();

    public bool SocialAuthenticated => false;

    public void ReportAchievement(AchievementsTracker.Achievement achievementType)
    {
    }

    public void ReportHiScore()
    {
    }

    public void ReportSurvivalEnemiesCrushed()
    {
    }

    protected override void OnAttach()
    {
        if (!Registered.Claim(this))
            Destroy();
    }
}
