using Kelvador.Game.Core;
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
        Owner.Rotation = Shooter.Player.Turret.Rotation;
        explosionDamage = Fight.AtLevelOf(WeaponTypes.guidedRocket, PlayerBalance.guidedRocketExplosionDamageValues);
        Ignite();
    }

    protected override void OnFrame()
    {
        if (smoke.TryRestart())
            Fight.Effects.SpawnSmoke(Position - Owner.Up * SmokeSetback, 1, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (Age >= destroyTimeout || Fight.Player.PlayerDead)
        {
            ProcessDestruction();
            return;
        }

        var movement = Fight.Level.touchesController.MovementVector;
        if (movement != Vector2.Zero)
            lastMovementVector = movement;
        FaceTarget(lastMovementVector);
        Thrust();
    }

    protected override void Explode()
    {
        Fight.Shake(CameraController.SHAKE_MEDIUM);
        Fight.Arsenal.ResetGuidedRocket(this);
        var result = Blast.At(Position, isPlayers: true, explosionDamage, PrevPosition);
        Blast.ShowShockWave(Position);
        Fight.CountShot(result.EnemyOrSpawnerOrDestObstWasHit);
        if (result.EnemyOrSpawnerWasHit)
            Fight.Count(GameStatistics.Stat.TimesHitEnemyWithGuidedMissile);
    }
}
