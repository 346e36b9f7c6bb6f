/*
 * Builds the starting queue of a spawner. For picks a fixed table by game mode, campaign level and
 * spawner level, copies it into a new list, and lengthens that list on spike levels. The caller
 * owns the list and may empty it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Weapons.WeaponTypes;

namespace Kelvador.Game.Units;

/// <summary>Which tanks a spawner holds.</summary>
internal static class SpawnerQueues
{
    // From this campaign level on, every fifth one is a spike in difficulty.
    private const int FirstSpikeLevel = 15;
    /// <summary>
    /// Gives spikes at levels 15, 20, 25 and so on.
    /// </summary>
    private const int SpikeInterval = 5;

    private static readonly WeaponTypes[] Tutorial = [machinegun, machinegun];

    /// <summary>The first campaign levels go easy on the queue of a level-one spawner.</summary>
    private static readonly WeaponTypes[][] ByEarlyCampaignLevel =
    [
        [machinegun, machinegun, shotgun],
        [machinegun, machinegun, machinegun, shotgun],
        [machinegun, machinegun, machinegun, shotgun],
        [machinegun, machinegun, shotgun, shotgun],
        [machinegun, machinegun, shotgun, shotgun, minigun],
    ];

    /// <summary>
    /// Row spawnerLevel - 1 serves that level, so only levels 1 to 10 have a queue; others throw.
    /// </summary>
    private static readonly WeaponTypes[][] BySpawnerLevel =
    [
        [machinegun, machinegun, machinegun, shotgun, shotgun, minigun],
        [machinegun, machinegun, shotgun, shotgun, minigun, cannon],
        [machinegun, shotgun, shotgun, minigun, cannon, homingRocket],
        [shotgun, shotgun, minigun, cannon, homingRocket, suicide, suicide],
        [shotgun, minigun, cannon, homingRocket, suicide, suicide, laser],
        [minigun, cannon, homingRocket, suicide, suicide, laser, railgun],
        [cannon, cannon, homingRocket, suicide, laser, laser, railgun],
        [cannon, cannon, homingRocket, suicide, laser, railgun, ricochet],
        [cannon, homingRocket, suicide, laser, railgun, ricochet, triple],
        [homingRocket, suicide, laser, railgun, ricochet, triple, shocker],
    ];

    public static List<WeaponTypes> For(int spawnerLevel)
    {
        var level = GlobalCommons.Instance.ActualSelectedLevel;
        var isCampaign = Battle.Mode == GameplayModes.RegularLevel;
        // The order of the cases matters: a tutorial comes before the gentle rows.
        // ElementAtOrDefault gives null past the fifth campaign level, so level 6 falls through to
        // the first row of the main table. The spreads copy the rows, which keeps the shared
        // tables intact when tanks are removed.
        List<WeaponTypes> queue = spawnerLevel switch
        {
            1 when Battle.IsTutorial => [.. Tutorial],
            1 when isCampaign && ByEarlyCampaignLevel.ElementAtOrDefault(level - 1) is { } gentle => [.. gentle],
            _ => [.. BySpawnerLevel[spawnerLevel - 1]],
        };

        var isSpike = isCampaign && level >= FirstSpikeLevel && (level - FirstSpikeLevel) % SpikeInterval == 0;
        if (isSpike && Battle.Progress.AvailableWeaponsCount > 1)
        {
            DebugHelper.Log("saw level!!!!!!!!!!");
            // Picks from the queue itself, so an extra tank repeats a weapon already there. A row
            // of seven becomes eight, or nine if the toss succeeds.
            queue.Add(Rng.Pick(queue));
            if (Rng.Toss)
                queue.Add(Rng.Pick(queue));
        }

        return queue;
    }
}
