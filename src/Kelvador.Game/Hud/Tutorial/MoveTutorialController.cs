/*
 * Measures the tank's way by adding up its movement between Practise calls, starting from the
 * place noted in Begin.
 */
using Kelvador.Game.Input;

namespace Kelvador.Game.Hud;

/// <summary>The first lesson, which lasts until the player has driven a little way.</summary>
public sealed class MoveTutorialController : StickLesson
{
    private const float DistanceToDrive = 5;
    private const float HighlightDelay = 0.3f;

    private Vector2 lastPlayerPosition;
    private float playerDistanceTravelled;

    protected override string TextKey => "MoveTutorial";

    protected override TouchController Stick => Level.touchesController.MoveTouchController;

    private static Vector2 PlayerPosition => Level.playersTankController.HullPosition;

    protected override void Begin()
    {
        lastPlayerPosition = PlayerPosition;
        After(Wait.RealSeconds(HighlightDelay), ActivateAllBsis);
    }

    protected override bool Practise()
    {
        // Adds up the path and not the distance from the start, so 3 forward and 2 back make the 5
        // that are needed.
        playerDistanceTravelled += Vector2.Distance(PlayerPosition, lastPlayerPosition);
        lastPlayerPosition = PlayerPosition;
        return playerDistanceTravelled >= DistanceToDrive;
    }

    /// <summary>
    /// ShootTutorialController may not begin before this is set, which keeps the two lessons in
    /// order.
    /// </summary>
    protected override void Finish() => Scene.Find<ShootTutorialController>("ShootTutorial").Activated = true;
}
