using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>A panel of the tutorial that lies over the part of the screen that it explains.</summary>
public abstract class Lesson : Component
{
    protected const float alphaFadeSpeed = 2;
    protected const float targetBGalpha = 0.33f;
    protected const float BGfadeInTime = 0.5f;
    protected const float TextFadeTime = 0.2f;

    /// <summary>How much of the panel stays while the player tries what it teaches.</summary>
    protected const float PractisingAlpha = 0.25f;

    private const float CornerFadeTime = 0.5f;

    private Group canvasGroup = null!;

    public required Image TutorialBG { get; init; }

    public required Label Header { get; init; }

    public required Label Description { get; init; }

    protected static GameplayCommons Level => GameplayCommons.Instance;

    protected static bool UsesStaticControls => GlobalCommons.Progress.UseStaticControls;

    private IEnumerable<Image> Corners => TutorialBG.Owner.Children
        .Where(child => child.Name.Contains("CornerImage", StringComparison.Ordinal))
        .Select(corner => corner.Get<Image>());

    protected sealed override void OnStart()
    {
        var hub = GlobalCommons.Instance;
        if (hub.globalGameStats.TutorialCompleted || hub.gameplayMode != GlobalCommons.GameplayModes.TutorialLevel)
        {
            Owner.Destroy();
            return;
        }

        canvasGroup = Owner.Get<Group>();
        TutorialBG.Alpha = Header.Alpha = Description.Alpha = 0;
        foreach (var corner in Corners)
            corner.Alpha = 0;
        Prepare();
    }

    /// <summary>Sets the texts and hides the lesson's own pictures.</summary>
    protected abstract void Prepare();

    /// <summary>Hands over to whatever follows, once the panel has gone.</summary>
    protected abstract void Finish();

    protected void ActivateAllBsis()
    {
        foreach (var highlight in TutorialBG.Owner.FindAll<BorderSlideImage>())
            highlight.Activate();
        foreach (var corner in Corners)
            corner.TweenAlpha(1, CornerFadeTime);
    }

    /// <summary>Moves the panel's opacity toward a target; reaching 0 ends the lesson.</summary>
    protected void FadeToward(float target)
    {
        canvasGroup.Alpha = FMath.MoveFloatStepClamp(canvasGroup.Alpha, target, alphaFadeSpeed * Clock.Delta);
        if (canvasGroup.Alpha > 0)
            return;

        Owner.Destroy();
        Finish();
    }
}
