/*
 * Takes the player from launch to the main menu in one routine, which OnStart sets going. The
 * consent prompt and the version check run side by side and report through callbacks, and the
 * routine polls their flags once a frame. The ads come only after both, and the menu is loaded
 * last.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Runs the start-up scene: consent, the update check and the opening ads, then the main menu. It leaves the hub alone.</summary>
public sealed class InitializingManager(IConsentPrompt context, VersionChecking version) : Component
{
    private const double OpeningSeconds = 2;
    private const double SecondsAfterChecks = 1;
    private const double BigAdPollSeconds = 0.01;
    /// <summary>
    /// Waited both before and after the open ad, even if there is none, so UsualSeconds is 2 + 1 +
    /// 2 × 0.21 = 3.42.
    /// </summary>
    private const double SecondsAroundOpenAd = 0.21;

    /// <summary>How long the sequence takes when nothing holds it up.</summary>
    public const double UsualSeconds = OpeningSeconds + SecondsAfterChecks + 2 * SecondsAroundOpenAd;

    private readonly IConsentPrompt _context = context;
    private readonly VersionChecking _version = version;

    protected override void OnStart() => Run(StartUp());

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.Seconds(OpeningSeconds);

        var (isATTChecked, isLastestVersion) = (false, false);
        _context.Show(() => isATTChecked = true);
        _version.CheckForUpdate(() => isLastestVersion = true);
        // The callbacks may come in either order, even at once, but there is no time limit: each
        // must be called on failure too, or the menu is not reached.
        while (!isATTChecked || !isLastestVersion)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(SecondsAfterChecks);

        OrvekBridge.ShowBigAd();
        while (OrvekBridge.IsBigAdVisible())
            yield return Wait.Seconds(BigAdPollSeconds);
        yield return Wait.Seconds(SecondsAroundOpenAd);

        if (OrvekBridge.IsOpenAdAvailable())
            OrvekBridge.ShowOpenAd(true);
        yield return Wait.Seconds(SecondsAroundOpenAd);

        yield return Wait.NextFrame;
        Scene.Load(Scenes.MainMenu);
    }
}
