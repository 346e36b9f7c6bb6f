/*
 * Flies one reusable rocket through the menu's battle. A launch puts it beyond the screen's edge
 * and fixes its aim, and physics steps then push it forward and twist it toward that aim. A
 * contact or a strike from the controller explodes it, and straying too far relaunches it without
 * a blast. InitRocket must come first, since an explosion needs the controller.
 */
namespace Kelvador.Game.Menus;

/// <summary>A rocket that crosses the menu's battle from outside the screen, again and again, and blows up on whatever it meets.</summary>
public sealed class MainMenuGuidedRocket : Component
{
    private const float linearMoveFactor = 0.3f;
    private const float torqueFactor = 0.006f;
    private const float NearestLaunch = 1.5f;
    private const float FarthestFlight = 2;
    private const float ExplosionShake = 5;

    private MainMenuTanksController mmtc = null!;
    private Body rocketRigidBody = null!;
    private Vector2 targetVector;

    /// <summary>True during its blast, so that a chain does not set it off twice.</summary>
    public bool IsExploding { get; private set; }

    public void InitRocket(MainMenuTanksController mmtc)
    {
        this.mmtc = mmtc;
        ResetRocket();
    }

    public void ResetRocket()
    {
        Position = RandomPoints.GetRandomOffScreenPoint() * Rng.Range(NearestLaunch, FarthestFlight);
        // The way from the launch point through the origin: from (15, 4) it is (-15, -4).
        targetVector = -Position;
    }

    public void ExplodeRocket()
    {
        // Must be set before Blast, which can set off a neighbour whose own blast reaches back
        // here.
        IsExploding = true;
        mmtc.effectsSpawner.CreateExplosionEffect(Position, radius: 1, playSound: true, spawnDarkSmoke: true);
        mmtc.effectsSpawner.SpawnExplosionDecal(Position);
        mmtc.Blast(Position);
        ResetRocket();
        IsExploding = false;
        mmtc.ShakeCamera(ExplosionShake);
    }

    protected override void OnAttach() => rocketRigidBody = Owner.Get<Body>();

    protected override void OnFrame()
    {
        var range = RandomPoints.OffScreenBorder * FarthestFlight;
        if (!new Area(-range, range).Contains(Position))
            ResetRocket();
    }

    protected override void OnPhysicsStep()
    {
        var heading = Owner.Up;
        // The twist grows with the angle: 45 gives a factor of 0.5 and 180 gives 2.
        rocketRigidBody.AddTorque(heading.AngleTo(targetVector) / 90 * heading.TurnTo(targetVector) * torqueFactor);
        rocketRigidBody.AddForce(heading * linearMoveFactor);
    }

    protected override void OnContactBegin(Contact contact) => ExplodeRocket();
}
