/*
 * Names the source of a blow, with fixed numbers, so that damage code can tell kinds apart.
 */
namespace Kelvador.Game.Units;

/// <summary>What dealt a blow.</summary>
public enum DamageTypes
{
    bulletDamage = 0,
    explosionDamage = 1,
    railgunDamage = 2,
    laserDamage = 3,
    whatnotDamage = 4,
    levelCompletePopDamage = 5,
    explosiveBarrelDamage = 6,
    suicideEnemyDamage = 7,
    bombBonusDamage = 8,
    shockDamage = 9,
}
