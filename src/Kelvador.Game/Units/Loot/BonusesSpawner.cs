using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.Units;

/// <summary>Decides what a crate leaves behind, and turns sums of money into piles of coins.</summary>
public static class BonusesSpawner
{
    private const float LowAmmo = 0.66f;
    private const int AmmoEntries = 3;
    private const int LevelsBeforeBombs = 6;
    private const float HealthForBombs = 0.5f;
    private const float HealthForNoRepairs = 0.9f;
    private const float FogWorthRevealing = 0.25f;
    private const float EnemyNearReach = 7;

    private const int SmallPile = 3;
    private const int BigPile = 12;

    /// <summary>Survival pays by the kill, and levels made by players do not pay at all.</summary>
    private static bool IsNoCoinMode =>
        Battle.Mode is GameplayModes.SurvivalLevel or GameplayModes.EditorLevel or GameplayModes.CustomLevel;

    /// <summary>Drops one entry of a list in which each kind stands once per unit of weight; by default, what suits the moment.</summary>
    public static void SpawnRandomBonus(Vector2 coords, IReadOnlyList<BonusType>? typesList = null)
    {
        typesList ??= BuildWeightList(coords);
        if (typesList.Count == 0)
            return;

        var type = Rng.Pick(typesList);
        if (Battle.IsTutorial || (!IsNoCoinMode && Battle.Tracker.AllEnemies.Count == 0))
            type = BonusType.coinBonus;
        else if (type == BonusType.revealMapBonus && Battle.Tracker.CheckRevealMapBonusPresent())
            type = GetFailsafeBonusType();

        if (type == BonusType.coinBonus)
            SpawnCoinsBonus(coords, MoneyLootCounter.GetCrateCoinsLoot(), increaseCoinCount: true);
        else
            (BonusKinds.Of(type).Template ?? throw new InvalidOperationException("uneligible random bonus type")).Instantiate(coords);
    }

    /// <summary>Drops coins worth about a sum: a few, or as many as a dozen if it allows and the count is increased.</summary>
    public static void SpawnCoinsBonus(Vector2 coords, int moneyEquivalent, bool increaseCoinCount)
    {
        if (IsNoCoinMode)
            return;

        var pile = CoinPile.Worth(moneyEquivalent, increaseCoinCount ? BigPile : SmallPile);
        Drop(BonusType.platinumCoinBonus, pile.Platinum, coords);
        Drop(BonusType.goldenCoinBonus, pile.Golden, coords);
        Drop(BonusType.bronzeCoinBonus, pile.Bronze, coords);
    }

    /// <summary>The weapons whose ammunition may drop.</summary>
    public static List<WeaponTypes> GetEligibleWeaponAmmoBonuses() =>
    [
        .. Enum.GetValues<WeaponTypes>().Where(weapon =>
            weapon != WeaponTypes.machinegun
            && !PlayerBalance.PlayerUnavailableWeaponIndexesList.Contains((int)weapon)
            && Battle.Progress.WeaponsLevels[(int)weapon] > 0
            && (IsNoCoinMode || Battle.Arsenal.GetAmmoPercentageForWeapon(weapon) < LowAmmo)),
    ];

    /// <summary>What a crate at a place would draw from right now.</summary>
    public static List<BonusType> BuildWeightList(Vector2 coords)
    {
        List<BonusType> list = [];
        var health = Battle.Player.HPPercentage;
        if (Battle.Progress.LevelsCompleted > LevelsBeforeBombs && health > HealthForBombs)
            Add(1, BonusType.bombBonus);

        if (IsNoCoinMode)
            Add(2, activeBonusTypes);
        else
            Add(5, BonusType.coinBonus);
        if (!IsNoCoinMode && Battle.Fog.UncoverPercentage > FogWorthRevealing)
            Add(3, BonusType.revealMapBonus);
        if (Battle.Tracker.IsEnemyNear(coords, EnemyNearReach))
            Add(2, activeBonusTypes);

        Add(RepairWeight(health), BonusType.healthBonus);

        var weapons = GetEligibleWeaponAmmoBonuses();
        for (var i = 0; i < AmmoEntries && weapons.Count > 0; i++)
            Add(1, BonusKinds.AmmoFor(Rng.Pick(weapons)));
        return list;

        void Add(int weight, params ReadOnlySpan<BonusType> types)
        {
            for (var i = 0; i < weight; i++)
                list.AddRange(types);
        }
    }

    private static int RepairWeight(float health) => health switch
    {
        <= PlayersTankController.EXTREMELY_LOW_PLAYER_HP_TRESHHOLD => 24,
        <= PlayersTankController.LOW_PLAYER_HP_TRESHHOLD => 20,
        < HealthForNoRepairs => 4,
        _ => 0,
    };

    private static BonusType GetFailsafeBonusType()
    {
        if (!IsNoCoinMode)
            return BonusType.coinBonus;
        if (Rng.Value > 0.8f)
            return BonusType.bombBonus;

        var weapons = GetEligibleWeaponAmmoBonuses();
        return weapons.Count > 0 && Rng.Value > 0.25f ? BonusKinds.AmmoFor(Rng.Pick(weapons)) : BonusType.healthBonus;
    }

    private static void Drop(BonusType coin, int count, Vector2 coords)
    {
        for (var i = 0; i < count; i++)
            Battle.Level.gameObjectPools.InitializeCoin(coords, coin);
    }
}
