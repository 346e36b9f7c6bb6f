/*
 * Moves one shot from launch to its end and returns it to use by switching its object off.
 * Initialize sets the damage and speed afresh for each flight, OnPhysicsStep keeps that speed and
 * watches the time, and OnContactBegin deals the damage. Both ways out pass through End.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>A pooled bullet. It flies straight at a constant speed and goes back to its pool by being deactivated.</summary>
public abstract class Bullet : Projectile
{
    private const float SilentHitShare = 0.91f;

    private float damage;
    private Vector2 bulletVelocity;

    /// <summary>Launches it from where it is, for an enemy or, without one, for the player.</summary>
    public void Initialize(float angleFix, float forceFix, EnemyTankController? etc, float bulletDamage)
    {
        var shooter = new Shooter(etc);
        damage = bulletDamage;
        LaunchScattered(shooter.IsPlayer, shooter.Turret, TakeAim(shooter.Turret), angleFix, forceFix);
        // Read after the launch impulse, so it holds this flight's scatter.
        bulletVelocity = Body.Velocity;
    }

    protected virtual Vector2 TakeAim(SceneObject turret) => turret.Up;

    protected virtual void ShowImpact() => Battle.Effects.CreateHitEffect(Position, Light);

    protected override void OnPhysicsStep()
    {
        Body.Velocity = bulletVelocity;
        // Without jitter a bullet lasts 0.14 / 0.26, about 0.54 seconds.
        if (!IsSpent)
            return;

        Battle.Effects.SpawnBulletDisappearEffect(Position);
        End(hit: false);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // Overlaps without a solid hit let the bullet fly on.
        if (contact.IsOverlap)
            return;

        if (Rng.Cosmetic.Value > SilentHitShare)
            Battle.Sound.PlayRicochetSound();
        ShowImpact();
        if (IsWall(contact.Other))
            Battle.Sound.PlayBulletHitObstacleSound();
        End(Targets.Strike(contact.Other, damage, DamageTypes.bulletDamage));
    }

    private static bool IsWall(SceneObject struck) => struck.Layer switch
    {
        PhysicsLayers.Obstacles => true,
        PhysicsLayers.DestructableObstacles => struck.Get<DestructableObstacleController>().IsWallSegment(),
        _ => false,
    };

    private void End(bool hit)
    {
        // Counts a player's bullet once, as a miss if its time ran out.
        if (IsPlayers)
            Battle.CountShot(hit);
        Owner.Active = false;
    }
}
