/*
 * Gives the base class one fixed interval for player and enemy alike, 1 / 0.05 = 20 shots a
 * second, so the weapon's level reaches only the damage.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>Twenty bullets a second.</summary>
public sealed class MinigunController(EnemyTankController? etc)
    : RapidFireGun(new(WeaponTypes.minigun), etc, Interval, EffectsSpawner.SleeveType.Minigun)
{
    private const float Interval = 0.05f;

    /// <summary>
    /// Looked up anew for each shot the player fires.
    /// </summary>
    protected override float PlayersDamage => WeaponStrength.AtLevelOf(WeaponType, PlayerBalance.MinigunDamageValues);

    protected override void Fire(Vector2 muzzle, float damage)
    {
        ShowPlayersFlare(muzzle, ShotColors.Gunfire);
        Battle.Sound.PlayMinigunShotSound();
        LaunchBullet(muzzle, damage);
    }
}
