namespace Kelvador.Game.Hud;

/// <summary>The last lesson, which plays a little scene of the turret finding its own targets until no enemy is left.</summary>
public sealed class AutoaimTutorialController : Lesson
{
    private const float HighlightDelay = 0.33f;
    private const float DemonstrationDelay = 2.2f;
    private const float TimeBetweenPasses = 0.1f;

    private AutoaimDemonstration demonstration = null!;
    private bool TutorialFullyInitialized;
    private bool tutorialCompleted;

    public void Initialize()
    {
        TutorialFullyInitialized = true;
        var entrance = Tween.Sequence(this)
            .Append(TutorialBG.TweenAlpha(targetBGalpha, BGfadeInTime))
            .Append(Header.TweenAlpha(1, TextFadeTime))
            .Append(Description.TweenAlpha(1, TextFadeTime));
        demonstration.AppendEntrance(entrance);
        After(Wait.RealSeconds(HighlightDelay), ActivateAllBsis);
        After(Wait.RealSeconds(DemonstrationDelay), Demonstrate);
    }

    protected override void Prepare()
    {
        Header.Text = "AUTO AIM";
        Description.Text = UsesStaticControls ? "hold right joystick center" : "TAP, HOLD and DO NOT MOVE your finger";
        demonstration = new AutoaimDemonstration(TutorialBG.Owner);
        Level.tutorialController!.SetAutoaimControllerGO(Owner);
        Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (!TutorialFullyInitialized)
            return;

        tutorialCompleted |= Level.levelStateController.GameplayStopped || Level.enemiesTracker.AllEnemies.Count == 0;
        FadeToward(tutorialCompleted ? 0 : Level.touchesController.ShootTouchController.ShowAutoaimCursor() ? PractisingAlpha : 1);
    }

    protected override void Finish()
    {
        Level.tutorialController!.ShowDestroyBlocksTutorial();
        Level.gameplayUIController.ShowBinocularsButton();
    }

    // Each pass waits for the one before, so that a pause cannot leave two of them playing over each other.
    private void Demonstrate() => demonstration.PlayPass().OnComplete(() => After(Wait.RealSeconds(TimeBetweenPasses), Demonstrate));
}
