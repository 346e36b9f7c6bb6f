using Kelvador.Game.Core;

namespace Kelvador.Game.Weapons;

/// <summary>A bullet or shell: it is pushed once, and flies until it meets something or its time is up.</summary>
public abstract class Projectile : Component
{
    private const float UsualImpulse = 0.26f;

    // Life is this over the impulse, so that slow and fast ones fly equally far.
    private const float Reach = 0.14f;

    private double launchedTimestamp;
    private float destroyTimeout;

    public bool IsPlayers { get; private set; } = true;

    protected Body Body { get; private set; } = null!;

    protected Rgba Light => Owner.Get<ShotLook>().Light;

    protected bool IsSpent => Clock.Since(launchedTimestamp) >= destroyTimeout;

    protected override void OnAttach() => Body = Owner.Get<Body>();

    /// <summary>Launches it along an aim, off by up to half the spread in angle and half the jitter in impulse.</summary>
    protected void LaunchScattered(bool isPlayers, SceneObject turret, Vector2 aim, float angleFix, float forceFix)
    {
        var direction = aim.Rotated(Rng.Range(-angleFix / 2, angleFix / 2)).Normalized;
        var impulse = UsualImpulse + Rng.Range(-forceFix / 2, forceFix / 2);
        Launch(isPlayers, turret, direction * impulse, Reach / impulse);
    }

    protected void Launch(bool isPlayers, SceneObject turret, Vector2 impulse, float life)
    {
        (IsPlayers, launchedTimestamp, destroyTimeout) = (isPlayers, Clock.Fixed, life);
        Owner.Layer = isPlayers ? PhysicsLayers.PlayerBullets : PhysicsLayers.EnemyBullets;
        Owner.Rotation = turret.Rotation;
        Owner.Get<ShotLook>().ShowSide(isPlayers);
        Body.AddImpulse(impulse);
    }
}
