/*
 * Holds the fixed table of survival packs and turns one tier of it into a list of places to fill.
 * A caller asks IsDue whether the level has run long enough for a tier, then Build for its pack.
 * The two share only the read-only table, so the caller keeps count of the tier it has reached.
 */
using Kelvador.Game.Weapons;
using static Kelvador.Game.Weapons.WeaponTypes;

namespace Kelvador.Game.Units;

/// <summary>The ever bigger and harder packs of survival mode.</summary>
internal static class SurvivalPacks
{
    /// <summary>For each tier: the second of the level from which it is due, and its slots, repeated a number of times.</summary>
    private static readonly (float From, int Times, (WeaponTypes Weapon, float BossChance)[] Slots)[] Tiers =
    [
        (0, 8, [(machinegun, 0)]),
        (30, 1, [(machinegun, 0), (machinegun, 0), (machinegun, 0), (machinegun, 0), (machinegun, 0),
            (shotgun, 0), (shotgun, 0), (shotgun, 0)]),
        (50, 2, [(machinegun, 0), (machinegun, 0), (machinegun, 0.1f), (shotgun, 0), (minigun, 0)]),
        (70, 2, [(machinegun, 0), (machinegun, 0), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0)]),
        (90, 2, [(machinegun, 0), (shotgun, 0), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0.1f), (cannon, 0)]),
        (120, 2, [(machinegun, 0), (machinegun, 0.2f), (shotgun, 0), (shotgun, 0.1f), (minigun, 0.1f), (cannon, 0), (homingRocket, 0)]),
        (140, 2, [(machinegun, 0.1f), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0.1f), (minigun, 0.1f), (cannon, 0.1f),
            (homingRocket, 0), (suicide, 0)]),
        (160, 2, [(machinegun, 0.1f), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0.1f), (minigun, 0.1f), (cannon, 0.1f),
            (homingRocket, 0.1f), (suicide, 0), (laser, 0)]),
        (180, 2, [(machinegun, 0.1f), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0.1f), (cannon, 0.1f), (cannon, 0.1f),
            (homingRocket, 0.1f), (suicide, 0), (laser, 0.05f), (railgun, 0)]),
        (200, 2, [(machinegun, 0.1f), (machinegun, 0.2f), (shotgun, 0.1f), (minigun, 0.1f), (cannon, 0.1f), (cannon, 0.1f),
            (homingRocket, 0.1f), (homingRocket, 0.1f), (suicide, 0), (laser, 0.1f), (railgun, 0.05f)]),
    ];

    /// <summary>
    /// Past the last tier this is false, so a rising counter simply stops finding packs. The time
    /// must be exceeded, not just reached: tier 1 is not yet due at exactly 30 seconds.
    /// </summary>
    public static bool IsDue(int tier, float levelSeconds) => tier < Tiers.Length && levelSeconds > Tiers[tier].From;

    /// <summary>
    /// Unlike IsDue, this does not check the tier, so call it only for one that IsDue has accepted.
    /// The whole row of slots is repeated, not each slot in turn: tier 2 has 5 slots taken twice,
    /// which makes 10 places. Each call makes new places, because each remembers its own tank.
    /// </summary>
    public static List<SurvivalSpawnedEnemy> Build(int tier) =>
    [
        .. Enumerable.Repeat(Tiers[tier].Slots, Tiers[tier].Times)
            .SelectMany(slots => slots)
            .Select(slot => new SurvivalSpawnedEnemy(slot.Weapon, slot.BossChance)),
    ];
}
