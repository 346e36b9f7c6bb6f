/*
 * Answers each shot that RapidFireGun allows with ten bullets from the pool, and differs between
 * player and enemy in interval, spread and effects.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>A fan of pellets, each with its own angle and speed.</summary>
public sealed class ShotgunController(EnemyTankController? etc) : RapidFireGun(
    new(WeaponTypes.shotgun) { BouncesCursor = true },
    etc,
    etc is null ? PlayerInterval : EnemyInterval,
    EffectsSpawner.SleeveType.Shotgun)
{
    private const int bulletsCount = 10;
    private const float PlayerInterval = 0.5f;
    private const float EnemyInterval = 0.7f;
    // The whole width of the fan, which LaunchScattered halves to each side: 25 gives up to 12.5
    // degrees left or right.
    private const float PlayerSpread = 25;
    private const float EnemySpread = 40;
    private const float ForceJitter = 0.2f;

    protected override float PlayersDamage => WeaponStrength.AtLevelOf(WeaponType, PlayerBalance.shotguDamageValues);

    protected override void Fire(Vector2 muzzle, float damage)
    {
        Battle.Sound.PlaySleeveFallSound();
        // Not ShowPlayersFlare, which would leave an enemy's blast without a flare.
        Battle.Effects.CreateShotFlareEffect(muzzle, Shooter.Turret.Rotation, ShotColors.GunfireOf(Shooter.IsPlayer));
        if (Shooter.IsPlayer)
        {
            Battle.Shake(CameraController.SHAKE_VERYLIGHT);
            Battle.Effects.SpawnMissileLaunchSmokeParticles(muzzle, Shooter.Turret.Rotation + 180);
        }

        Battle.Sound.PlayShotgunShotSound();
        // Each pellet carries the full damage, so one blast holds ten times that figure.
        for (var pellet = 0; pellet < bulletsCount; pellet++)
            LaunchBullet(muzzle, damage, Shooter.IsPlayer ? PlayerSpread : EnemySpread, ForceJitter);
    }

    protected override void Release()
    {
        // Its case has already fallen with the blast.
    }
}
