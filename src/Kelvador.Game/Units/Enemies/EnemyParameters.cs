using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>How tough, sharp and quick a unit is. Most of it grows with the level, and is fixed when the unit enters.</summary>
public sealed class EnemyParameters
{
    public const float sightAngle = 45;
    public const float moveForceNormal = 15;

    private const int BossLootFactor = 3;

    public EnemyParameters(EnemyTypes type, WeaponTypes weapon, bool isBoss)
    {
        var level = GlobalCommons.Instance.SelectedLevelBalanceFactor;

        hitPointsMax = EnemiesBalance.GetEnemyHP(weapon)
            * (type == EnemyTypes.turret ? GlobalBalance.turretHPCoeff : 1)
            * (isBoss ? EnemiesBalance.BossHPCoeff : 1);
        sightDistance = Growing(5, 0.06f, 6);
        turretRotationFactorNormal = Growing(1.5f, 0.043f, 3);
        turretRotationFactorHurry = Growing(5, 0.17f, 10);
        moveForceHurry = weapon == WeaponTypes.suicide ? Growing(35, 0.2f, 45) : Growing(16, 0.4f, 30);

        // The golden tank drops its coins while it lives.
        moneyToDispense = weapon == WeaponTypes.gold ? 0 : MoneyLootCounter.GetEnemyMoneyLoot(false) * (isBoss ? BossLootFactor : 1);

        float Growing(float start, float perLevel, float cap) => MathF.Min(start + perLevel * (level - 1), cap);
    }

    /// <summary>For this long after spotting the player a unit neither fires nor drives.</summary>
    public float reactionTimeout { get; } = Rng.Range(0.1f, 0.2f);

    public float hitPointsMax { get; }

    public float sightDistance { get; }

    public float alertDistance => 2 * sightDistance;

    public float tellOthersDistance => sightDistance;

    public float turretRotationFactorNormal { get; }

    public float turretRotationFactorHurry { get; }

    public float moveForceHurry { get; }

    public int moneyToDispense { get; }
}
