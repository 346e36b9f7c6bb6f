namespace Kelvador.Game.Units;

/// <summary>One of the small objectives: so many of such a thing.</summary>
public sealed record LittleTarget(LittleTarget.TargetTypes TargetType, int ValueNeeded)
{
    public enum TargetTypes
    {
        CollectCoins = 0,
        DestroySpawners = 1,
        DestroyTanks = 2,
        DestroyCrates = 3,
        DestroyBricks = 4,
        ExplodeBarrels = 5,
        DestroyTowers = 6,
    }
}
