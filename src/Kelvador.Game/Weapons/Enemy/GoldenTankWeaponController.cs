using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Fires nothing: its tank runs from the player and leaks coins while the player keeps close.</summary>
public sealed class GoldenTankWeaponController : Weapon
{
    private const float coinsDispenseDistanceSquared = 16;
    private const float secondsToDispense = 3;
    private const int EnemiesWorth = 12;
    private const int SmallestPile = 5;

    private readonly EnemyTankController etc;
    private readonly float dispensePerSecond;
    private float coinsLeft;

    public GoldenTankWeaponController(EnemyTankController etc)
        : base(new(WeaponTypes.gold) { ChaseDistance = 22.5f, ForgetsPlayerAtOnce = true })
    {
        this.etc = etc;
        coinsLeft = EnemiesWorth * MoneyLootCounter.GetEnemyMoneyLoot(false);
        dispensePerSecond = coinsLeft / secondsToDispense;
    }

    public override float Update(bool isShooting)
    {
        // Frames go on during a pause, and each would drop the smallest pile.
        if (Clock.Delta <= 0)
            return 0;

        var place = etc.HullPosition;
        if (etc.SeesPlayer && coinsLeft > 0 && !Battle.State.IsFreezeActive
            && Vector2.DistanceSquared(Shooter.Player.Hull.Position, place) <= coinsDispenseDistanceSquared)
        {
            var amount = Math.Max((int)MathF.Ceiling(Clock.Delta * dispensePerSecond), SmallestPile);
            BonusesSpawner.SpawnCoinsBonus(place, amount, false);
            coinsLeft -= amount;
        }

        return 0;
    }
}
