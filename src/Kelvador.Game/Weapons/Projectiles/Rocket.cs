/*
 * Gives the rockets their shared flight and their single end. A subclass sets heading and layer,
 * calls Ignite once, then FaceTarget and Thrust in its physics steps; contact or the subclass
 * itself calls ProcessDestruction, which runs Explode and destroys the object.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>Flies under constant thrust, turns by torque, and explodes on whatever it touches.</summary>
public abstract class Rocket : Component
{
    private const float LaunchImpulse = 0.1f;
    private const float linearMoveFactor = 0.3f;
    private const float torqueFactor = 0.006f;
    private const float NoseLength = 0.35f;

    private Body rocketRigidBody = null!;
    private double launchedTimestamp;
    private bool hasExploded;

    protected float Age => Clock.Since(launchedTimestamp);

    protected Vector2 PrevPosition { get; private set; }

    /// <summary>Explodes now. Its own blast can ask for this again, by killing the player or the last enemy.</summary>
    public void ProcessDestruction()
    {
        if (hasExploded)
            return;

        // Set before Explode, so a second call from within the blast stops at the check above.
        hasExploded = true;
        Explode();
        Owner.Destroy();
    }

    protected abstract void Explode();

    protected override void OnContactBegin(Contact contact) => ProcessDestruction();

    protected void Ignite()
    {
        rocketRigidBody = Owner.Get<Body>();
        launchedTimestamp = Clock.Fixed;
        PrevPosition = Position;
        rocketRigidBody.AddImpulse(Owner.Up * LaunchImpulse);
        var color = ShotColors.GunfireOf(isPlayers: Owner.Layer != PhysicsLayers.EnemyBullets);
        Battle.Effects.CreateShotFlareEffect(Position + Owner.Up * NoseLength, Owner.Rotation, color);
    }

    /// <summary>
    /// The torque grows with the angle: 45 degrees off gives 0.003, 90 gives 0.006, and TurnTo
    /// chooses the side.
    /// </summary>
    protected void FaceTarget(Vector2 direction) =>
        rocketRigidBody.AddTorque(torqueFactor * (Owner.Up.AngleTo(direction) / 90) * Owner.Up.TurnTo(direction));

    protected void Thrust()
    {
        rocketRigidBody.AddForce(Owner.Up * linearMoveFactor);
        // Taken before this step moves the rocket, it gives Explode an earlier place for a centre
        // inside a wall.
        PrevPosition = Position;
    }
}
