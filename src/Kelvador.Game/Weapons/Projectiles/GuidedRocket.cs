/*
 * Steers a rocket by the movement input and blows it up on contact, on a second release, after ten
 * seconds or when the player dies. OnStart aims and ignites it, OnPhysicsStep turns and pushes it,
 * and each of these endings goes through ProcessDestruction to Explode.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The rocket that the player flies with the movement controls while the tank stands still.</summary>
public sealed class GuidedRocket : Rocket
{
    private const float destroyTimeout = 10;
    private const float smokeEmitTimeout = 0.08f;
    private const float SmokeSetback = 0.2f;

    private static readonly Blast Blast = new(Impulse: 5, Radius: 1);

    private readonly Cooldown smoke = new(smokeEmitTimeout);
    private Vector2 lastMovementVector;
    private float explosionDamage;

    public void DestroyRocket() => ProcessDestruction();

    protected override void OnStart()
    {
        smoke.Restart();
        // Comes before Ignite, which pushes along this heading.
        Owner.Rotation = Shooter.Player.Turret.Rotation;
        explosionDamage = WeaponStrength.AtLevelOf(WeaponTypes.guidedRocket, PlayerBalance.guidedRocketExplosionDamageValues);
        Ignite();
    }

    protected override void OnFrame()
    {
        if (smoke.TryRestart())
            Battle.Effects.SpawnSmoke(Position - Owner.Up * SmokeSetback, 1, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (Age >= destroyTimeout || Battle.Player.PlayerDead)
        {
            ProcessDestruction();
            return;
        }

        var movement = Battle.Touches.MovementVector;
        // Letting go of the controls keeps the last direction, and the rocket goes on turning
        // toward it.
        if (movement != Vector2.Zero)
            lastMovementVector = movement;
        FaceTarget(lastMovementVector);
        Thrust();
    }

    protected override void Explode()
    {
        Battle.Shake(CameraController.SHAKE_MEDIUM);
        // Empties the arsenal's slot, so that the next release launches instead of detonating.
        Battle.Arsenal.ResetGuidedRocket(this);
        var result = Blast.At(Position, isPlayers: true, explosionDamage, PrevPosition);
        Battle.ShowShockWave(Position);
        Battle.CountShot(result.EnemyOrSpawnerOrDestObstWasHit);
        // Narrower than the line above: a destructible obstacle counts as a hit shot but not here.
        if (result.EnemyOrSpawnerWasHit)
            Battle.Count(GameStatistics.Stat.TimesHitEnemyWithGuidedMissile);
    }
}
