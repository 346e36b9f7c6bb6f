using Kelvador.Game.Weapons;

namespace Kelvador.Game.Core;

/// <summary>How much enemies take and deal, by the weapon they carry and the level being played.</summary>
public static class EnemiesBalance
{
    public const float bossDamageCoeff = 2f;

    public static readonly IReadOnlyDictionary<WeaponTypes, float> EnemiesHPDict = new Dictionary<WeaponTypes, float>
    {
        [WeaponTypes.machinegun] = 10,
        [WeaponTypes.shotgun] = 20,
        [WeaponTypes.minigun] = 25,
        [WeaponTypes.cannon] = 40,
        [WeaponTypes.homingRocket] = 60,
        [WeaponTypes.suicide] = 40,
        [WeaponTypes.laser] = 80,
        [WeaponTypes.railgun] = 110,
        [WeaponTypes.ricochet] = 140,
        [WeaponTypes.triple] = 170,
        [WeaponTypes.shocker] = 210,
        [WeaponTypes.gold] = 10,
    };

    /// <summary>The factor on a boss's hit points. Unlike the other figures it follows the selected level uncapped.</summary>
    public static float BossHPCoeff => GlobalCommons.Instance.ActualSelectedLevel switch
    {
        <= 17 => 6,
        <= 37 => 8,
        <= 59 => 12,
        <= 74 => 16,
        _ => 20,
    };

    public static float GetEnemyHP(WeaponTypes enemyWeaponType) =>
        EnemiesHPDict.TryGetValue(enemyWeaponType, out var hitPoints)
            ? hitPoints
            : throw new InvalidOperationException("unknown enemy type hp init");

    /// <summary>The damage of one hit of an enemy's weapon, before any boss factor.</summary>
    public static float GetEnemyDamage(WeaponTypes weaponType)
    {
        var level = GlobalCommons.Instance.SelectedLevelBalanceFactor;
        return weaponType switch
        {
            WeaponTypes.machinegun or WeaponTypes.shotgun or WeaponTypes.minigun or WeaponTypes.triple => 1 + (level - 1) * 0.1f,
            WeaponTypes.cannon => Growing(18f, fromLevel: 6, perLevel: 0.5f),
            WeaponTypes.homingRocket => Growing(24f, fromLevel: 16, perLevel: 0.5f),
            WeaponTypes.laser or WeaponTypes.shocker => Growing(68.3f, fromLevel: 40, perLevel: 2f),
            WeaponTypes.railgun or WeaponTypes.ricochet => Growing(100f, fromLevel: 40, perLevel: 2.5f),
            WeaponTypes.suicide => 0.5f * GlobalBalance.GetExplBarrelDamage(),
            WeaponTypes.gold => 0,
            _ => throw new InvalidOperationException("unknown enemy weapon type damage init"),
        };

        float Growing(float damage, int fromLevel, float perLevel) => damage + Math.Max(level - fromLevel, 0) * perLevel;
    }
}
