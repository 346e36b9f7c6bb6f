using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Reads the balance tables for either side's weapons.</summary>
internal static class WeaponStrength
{
    /// <summary>The entry of a table for the player's level of a weapon.</summary>
    public static T AtLevelOf<T>(WeaponTypes weapon, T[] table) => table[Battle.Progress.WeaponsLevels[(int)weapon]];

    public static float OfEnemy(WeaponTypes weapon, bool isBoss) =>
        EnemiesBalance.GetEnemyDamage(weapon) * (isBoss ? EnemiesBalance.bossDamageCoeff : 1);
}
