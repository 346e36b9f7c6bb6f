using Kelvador.Game.Weapons;

namespace Kelvador.Game.Units;

/// <summary>One place in the survival pack, filled again whenever its tank is gone.</summary>
internal sealed class SurvivalSpawnedEnemy(WeaponTypes weaponType, float chanceForBoss)
{
    public WeaponTypes weaponType { get; } = weaponType;

    public float chanceForBoss { get; } = chanceForBoss;

    public SceneObject? spawnedTank { get; set; }
}
