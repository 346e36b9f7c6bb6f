using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>A gun that throws pooled bullets at a fixed interval while the trigger is held, for the player or for an enemy.</summary>
public abstract class RapidFireGun(WeaponTraits traits, EnemyTankController? etc, float shootInterval, EffectsSpawner.SleeveType sleeves)
    : Weapon(traits with { HasBossForm = true, IsFallback = true })
{
    protected const float UsualSpread = 10;
    protected const float UsualForceJitter = 0.04f;

    private const float AimTolerance = 10;

    private readonly Windup windup = new();
    private readonly Cooldown cooldown = new(shootInterval);
    private bool didShot;

    protected Shooter Shooter { get; } = new(etc);

    /// <summary>The damage of one bullet in the player's hands.</summary>
    protected abstract float PlayersDamage { get; }

    public sealed override float Update(bool isShooting)
    {
        if (!isShooting)
        {
            windup.Unwind();
            if (didShot)
                Release();
            didShot = false;
            return 0;
        }

        if (!Shooter.IsPlayer)
        {
            TryShoot();
            return 1;
        }

        if ((!Battle.Progress.AutoAimEnabled && windup.Wind()) || Battle.AimError >= AimTolerance)
        {
            didShot = false;
            return 0;
        }

        // Auto-aim gets one frame to settle before a burst.
        if (!didShot && Battle.Touches.ShootTouchController.IsAutoaiming())
        {
            didShot = true;
            return 0;
        }

        return TryShoot() ? 1 : 0;
    }

    /// <summary>Sends the bullets of one shot on their way, with its sound and flare.</summary>
    protected abstract void Fire(Vector2 muzzle, float damage);

    /// <summary>When the trigger is let go after a burst.</summary>
    protected virtual void Release() => Battle.Sound.PlaySleeveFallSound();

    protected void ShowPlayersFlare(Vector2 muzzle, Rgba color)
    {
        if (Shooter.IsPlayer)
            Battle.Effects.CreateShotFlareEffect(muzzle, Shooter.Turret.Rotation, color);
    }

    protected void LaunchBullet(Vector2 muzzle, float damage, float spread = UsualSpread, float forceJitter = UsualForceJitter) =>
        Battle.Level.gameObjectPools.InitializeSimpleBullet(muzzle, spread, forceJitter, Shooter.Enemy, damage);

    private bool TryShoot()
    {
        if (!cooldown.TryRestart())
            return false;

        Battle.Effects.SpawnProjectileSleevesEffect(Shooter.Turret, sleeves);
        didShot = true;
        Shooter.Recoil();
        Fire(Shooter.GetBarrelPoint(), Shooter.IsPlayer ? PlayersDamage : WeaponStrength.OfEnemy(WeaponType, BossWeapon));
        return true;
    }
}
