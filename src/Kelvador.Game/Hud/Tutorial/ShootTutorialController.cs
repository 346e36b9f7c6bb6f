using Kelvador.Game.Input;

namespace Kelvador.Game.Hud;

/// <summary>The second lesson, which frees the gun.</summary>
public sealed class ShootTutorialController : StickLesson
{
    private const float SecondsToShoot = 1.33f;

    private float totalShootingTime;

    /// <summary>Whether the lesson may run; the move lesson sets it when it is over.</summary>
    public bool Activated { get; set; }

    protected override string TextKey => "ShootTutorial";

    protected override TouchController Stick => Level.touchesController.ShootTouchController;

    protected override bool MayBegin => Activated && base.MayBegin;

    protected override void Begin() => ActivateAllBsis();

    protected override void OnBackgroundIn() => Level.tutorialController!.ShootingEnabled = true;

    protected override bool Practise()
    {
        if (Stick.TouchActive)
            totalShootingTime += Clock.Delta;
        return !HasTouchScreen || totalShootingTime > SecondsToShoot;
    }

    protected override void Finish()
    {
        Level.tutorialController!.ShowDestroyBlocksTutorial();
        Level.gameplayUIController.ShowBinocularsButton();
    }
}
