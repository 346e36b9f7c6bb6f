/*
 * Turns hand-set base figures into the prices, damage, ammunition, speed and armour of the
 * player's side. A weapon price is scaled by its weapon's factor, then by the shared price
 * coefficient, then rounded down; speed and armour prices skip the first step. Weapon tables are
 * built once, when the class initialises, while speed and armour tables are computed on each read.
 * Static initialisers run from top to bottom, so WeaponPrices must stay above WeaponsUpgradesCost,
 * which is built from it. The stored arrays and lists are shared and can be written to, so callers
 * should only read them.
 */
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Core;

/// <summary>
/// The numbers of the player's side. A price table holds at index L the price of going from level L to the next;
/// every other table is indexed by the level itself.
/// </summary>
public static class PlayerBalance
{
    public const float freezeTimeout = 5f;
    public const float invisibilityTimeout = 6f;
    public const float doubleDamageTimeout = 5f;

    private const float BaseSpeed = 5f;
    /// <summary>
    /// Ten upgrades of this size take the speed from 5 to about 7.78.
    /// </summary>
    private const float SpeedPerLevel = 0.2777778f;
    private const int ArmorHitPointsFactor = 2;
    private const float ContinuousFireDamageFactor = 1.1f;

    /// <summary>The weapon types that only enemies carry.</summary>
    public static readonly List<int> PlayerUnavailableWeaponIndexesList =
        [(int)WeaponTypes.suicide, (int)WeaponTypes.gold, (int)WeaponTypes.random];

    /// <summary>Weapons that are shown but cannot be bought or selected.</summary>
    public static readonly List<WeaponTypes> LockedWeaponTypes = [WeaponTypes.triple, WeaponTypes.shocker];

    /// <summary>
    /// Each interval is 0.44 / (level + 3), so the rate of fire, not the interval, grows by equal
    /// steps: 0.11 at level 1, 0.055 at level 5.
    /// </summary>
    public static readonly float[] MachinegunShootIntervals = [0, 0.11f, 0.088f, 0.073333f, 0.062857f, 0.055f, 0.04888888f];
    public static readonly float[] shotguDamageValues = [0, 1.5f, 1.66f, 1.825f, 2f, 2.16f, 2.325f];
    public static readonly float[] cannonExplosionDamageValues = [0, 45.08f, 53.4f, 61.8f, 70.2f, 78.6f, 87f];
    public static readonly float[] homingRocketExplosionDamageValues = [0, 23f, 25.3f, 27.6f, 29.9f, 32.2f, 34.5f];
    public static readonly float[] guidedRocketExplosionDamageValues = HeavyDamage;
    public static readonly float[] railgunDamageValues = HeavyDamage;
    public static readonly float[] mineExplosionDamageValues = [0, 103f, 113.4f, 123.8f, 134.2f, 144.6f, 155f];
    public static readonly float[] ricochetExplosionDamageValues = HeavyDamage;
    /// <summary>
    /// Unlike the damage tables, this one has a usable figure at level 0 too.
    /// </summary>
    public static readonly int[] ricochetBounceCountValues = [2, 2, 3, 3, 3, 4, 4];

    /// <summary>
    /// Rows are found by position, so inserting or moving one shifts the prices of the weapons
    /// after it. Six prices lead from level 0 to level 6, and a weapon at level 6 has no entry left
    /// to read.
    /// </summary>
    private static readonly (int[] BasePrices, float Factor)[] WeaponPrices =
    [
        ([10, 200, 400, 1000, 2500, 4000], 0.7f), // machinegun
        ([11500, 4000, 4500, 5000, 5500, 6000], 0.47f), // shotgun
        ([20250, 6000, 6500, 7000, 8000, 9000], 1.2f), // minigun
        ([30375, 9000, 9500, 10000, 11000, 12000], 1.8f), // cannon
        ([45562, 13000, 14000, 15000, 17000, 19000], 1.8f), // homingRocket
        ([68343, 20000, 21000, 23000, 25000, 27000], 1.8f), // mines
        ([102515, 32000, 33000, 35000, 37000, 40000], 2.6f), // guidedRocket
        ([204518, 62000, 64000, 68000, 72000, 75000], 3f), // laser
        (RailgunBasePrices, 3.5f), // railgun
        (RailgunBasePrices, 1f), // suicide, never offered
        (RailgunBasePrices, 1f), // gold, never offered
        (RailgunBasePrices, 1f), // random, never offered
        ([410060, 136686, 146686, 156686, 166686, 176686], 3.5f), // ricochet
        ([512575, 170858, 180858, 190858, 200858, 210858], 3.5f), // triple
        ([615090, 205030, 215030, 225030, 235030, 245030], 3.5f), // shocker
    ];

    private static readonly int[] SpeedBasePrices = [300, 800, 1600, 4000, 8000, 16000, 32000, 40000, 48000, 64000];

    private static readonly int[] ArmorBasePrices =
        [3000, 6000, 12000, 24000, 48000, 96000, 192000, 384000, 768000, 1152000, 1536000, 1920000, 2304000, 2688000, 3072000];

    /// <summary>
    /// Each level adds 10 more than the one before: 40, then 50, then 60. There is one entry more
    /// than in ArmorBasePrices, because level 0 has hit points as well.
    /// </summary>
    private static readonly int[] ArmorBaseHitPoints =
        [80, 120, 170, 230, 300, 380, 470, 570, 680, 800, 930, 1070, 1220, 1380, 1550, 1730];

    /// <summary>The six prices of each weapon type; the first buys the weapon.</summary>
    public static List<int[]> WeaponsUpgradesCost { get; } = BuildWeaponPrices();

    /// <summary>The most ammunition each weapon type holds, by weapon level.</summary>
    public static List<int[]> AmmoMax { get; } = [.. Enum.GetValues<WeaponTypes>().Select(AmmoByLevel)];

    public static float[] MinigunDamageValues { get; } = Boosted(RapidFireBaseDamage);

    public static float[] TripleDamageValues { get; } = Boosted(RapidFireBaseDamage);

    public static float[] LaserDamageValues { get; } = Boosted(BeamBaseDamage);

    public static float[] ShockerDamageValues { get; } = Boosted(BeamBaseDamage);

    /// <summary>A new array on every read, like the three tables below: keep it out of per-frame code.</summary>
    public static int[] speedUpgradeCost => Array.ConvertAll(SpeedBasePrices, ShopPrice);

    public static int[] armorUpgradeCost => Array.ConvertAll(ArmorBasePrices, ShopPrice);

    public static int[] armorUpgradeValues => Array.ConvertAll(ArmorBaseHitPoints, hitPoints => hitPoints * ArmorHitPointsFactor);

    public static float[] speedUpgradeValues
    {
        get
        {
            // One longer than the price table: ten prices separate eleven levels, 0 to 10.
            var speeds = new float[SpeedBasePrices.Length + 1];
            speeds[0] = BaseSpeed;
            for (var level = 1; level < speeds.Length; level++)
                speeds[level] = speeds[level - 1] + SpeedPerLevel;
            return speeds;
        }
    }

    private static int[] RailgunBasePrices => [306776, 100000, 105000, 110000, 115000, 120000];

    /// <summary>
    /// A property, not a field: the tables above that use it are initialised first and would find a
    /// field down here still null. Each read also gives its table an array of its own.
    /// </summary>
    private static float[] HeavyDamage => [0, 155f, 170.4f, 185.8f, 201.2f, 216.6f, 232f];

    private static float[] RapidFireBaseDamage => [0, 2.3f, 2.55f, 2.77f, 3f, 3.225f, 3.45f];

    private static float[] BeamBaseDamage => [0, 103f, 113.4f, 123.8f, 134.2f, 144.6f, 155f];

    /// <summary>Rounds a price down to a figure that looks good on a tag.</summary>
    public static int GetRoundedPrice(int initialPrice)
    {
        // Each bound is a multiple of the step that follows it, so a higher price never rounds to
        // a lower tag: 99 gives 90, 100 gives 100, 999 gives 950.
        var step = initialPrice switch
        {
            < 100 => 10,
            < 1000 => 50,
            < 15000 => 100,
            _ => 500,
        };
        return step * (int)MathF.Floor(initialPrice / (float)step);
    }

    private static List<int[]> BuildWeaponPrices()
    {
        var prices = WeaponPrices
            .Select(weapon => Array.ConvertAll(weapon.BasePrices, price => ShopPrice(Scaled(price, weapon.Factor))))
            .ToList();
        // The total also counts the rows that are never offered.
        DebugHelper.Log($"total weapons upgrades cost: {prices.Sum(row => row.Sum())}");
        return prices;
    }

    /// <summary>
    /// A result below 10 becomes 0, so the machinegun's first price goes from 10 to 7, 2 and
    /// finally 0; its second goes from 200 to 140, 45 and 40.
    /// </summary>
    private static int ShopPrice(int basePrice) => GetRoundedPrice(Scaled(basePrice, GlobalBalance.GLOBAL_PRICES_COEFFICIENT));

    private static int Scaled(int price, float factor) => (int)MathF.Floor(price * factor);

    private static float[] Boosted(float[] baseDamage) => Array.ConvertAll(baseDamage, damage => damage * ContinuousFireDamageFactor);

    /// <summary>
    /// The default row gives every remaining type an entry, enemy-only ones included, so AmmoMax
    /// has no gaps. Rows differ in length, seven levels for the machinegun and nine for the others.
    /// Adding to the machinegun's int.MaxValue would overflow.
    /// </summary>
    private static int[] AmmoByLevel(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.machinegun => [.. Enumerable.Repeat(int.MaxValue, 7)],
        WeaponTypes.shotgun => [0, 25, 27, 29, 31, 33, 35, 37, 39],
        WeaponTypes.minigun or WeaponTypes.triple => [0, 150, 160, 170, 180, 190, 200, 210, 220],
        WeaponTypes.homingRocket => [0, 23, 26, 29, 32, 35, 38, 41, 44],
        WeaponTypes.guidedRocket => [0, 5, 6, 7, 8, 9, 10, 11, 12],
        _ => [0, 8, 9, 10, 11, 12, 13, 14, 15],
    };
}
