using Kelvador.Game.Units;
using Kelvador.Game.World;
using static Kelvador.Game.Units.BonusController;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Chooses where to go next: to the nearest enemy, unless a pickup or a crate is worth the way.</summary>
internal sealed class Errands(RouteMap map)
{
    // What a thing is worth, in cells of driving.
    private const float CoinWorth = 7, AmmoWorth = 12, PowerUpWorth = 7, CrateWorth = 6, RepairWorth = 60;

    /// <summary>The head start of the present errand, so that two of about equal worth are not run by turns.</summary>
    private const float Loyalty = 3;

    private const float NeedsRepairBelow = 0.8f;

    private SceneObject? best;
    private float bestScore;

    public SceneObject? Goal { get; private set; }

    /// <summary>Whether the goal is a repair that is worth leaving a fight for.</summary>
    public bool IsUrgent { get; private set; }

    public void Choose()
    {
        var damage = Tank.HPPercentage < NeedsRepairBelow ? 1 - Tank.HPPercentage : 0;
        (best, bestScore) = (null, float.NegativeInfinity);
        foreach (var bonus in Things.AllBonuses)
            ConsiderDetour(bonus.Owner, WorthOf(bonus.bonusType, damage));
        foreach (var obstacle in Things.AllDestObstacles)
        {
            if (obstacle.destructableObstacleType == DestructableObstacleTypes.bonusCrate)
                ConsiderDetour(obstacle.Owner, CrateWorth + damage * RepairWorth / 2);
        }

        if (best is null)
        {
            foreach (var enemy in Things.AllEnemies)
                Consider(enemy.TankBase, 0);
            foreach (var spawner in Things.AllSpawners)
                Consider(spawner.Owner, 0);
        }

        Goal = best;
        var pickup = Goal?.TryGet<BonusController>();
        IsUrgent = pickup is { bonusType: BonusType.healthBonus } && map.CostTo(pickup.Position) < damage * RepairWorth / 4;
    }

    private static float WorthOf(BonusType type, float damage) => BonusKinds.Of(type) switch
    {
        { Type: BonusType.bombBonus } => 0,
        { Type: BonusType.healthBonus } => damage * RepairWorth,
        { Coins: > 0 } => CoinWorth,
        { Ammo: { } weapon } => Arsenal.GetAmmoPercentageForWeapon(weapon) < 1 ? AmmoWorth : 0,
        _ => PowerUpWorth,
    };

    private void ConsiderDetour(SceneObject thing, float worth)
    {
        var reach = worth + (thing == Goal ? Loyalty : 0);
        if (worth > 0 && map.CostTo(thing.Position) < reach && !Level.visibilityController.CheckCoverNearPoint(thing.Position))
            Consider(thing, worth);
    }

    private void Consider(SceneObject thing, float worth)
    {
        var score = worth - map.CostTo(thing.Position) + (thing == Goal ? Loyalty : 0);
        if (score > bestScore)
            (best, bestScore) = (thing, score);
    }
}
