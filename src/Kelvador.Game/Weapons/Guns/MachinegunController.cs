/*
 * Supplies the interval, damage and shot effects of one gun to RapidFireGun, whose TryShoot calls
 * Fire; the player's interval is read by weapon level once, at construction.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The gun that never runs dry. Its upgrades make it faster, not stronger.</summary>
public sealed class MachinegunController(EnemyTankController? etc) : RapidFireGun(
    new(WeaponTypes.machinegun) { BouncesCursor = true },
    etc,
    etc is null ? WeaponStrength.AtLevelOf(WeaponTypes.machinegun, PlayerBalance.MachinegunShootIntervals) : EnemyInterval,
    EffectsSpawner.SleeveType.Machinegun)
{
    private const float EnemyInterval = 0.11f;

    // An enemy's bullets don't use it: TryShoot takes theirs from WeaponStrength.OfEnemy.
    protected override float PlayersDamage => 1;

    protected override void Fire(Vector2 muzzle, float damage)
    {
        ShowPlayersFlare(muzzle, ShotColors.Gunfire);
        Battle.Sound.PlayMachinegunShotSound();
        LaunchBullet(muzzle, damage);
    }
}
