using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Waits on the ground until an enemy or an obstacle touches it, then blows up after a short fuse.</summary>
public sealed class Mine : Component
{
    private const float ShortestFuse = 0.05f;
    private const float LongestFuse = 0.15f;

    private static readonly Blast Blast = new(Impulse: 5, Radius: 1);

    private float explosionDamage;
    private float fuse;
    private double? setOffAt;

    /// <summary>Lights the fuse, unless it is burning already.</summary>
    public void Explode() => setOffAt ??= Clock.Fixed;

    protected override void OnStart()
    {
        explosionDamage = WeaponStrength.AtLevelOf(WeaponTypes.mines, PlayerBalance.mineExplosionDamageValues);
        fuse = Rng.Range(ShortestFuse, LongestFuse);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Layer is PhysicsLayers.EnemyTankBase or PhysicsLayers.DestructableObstacles)
            Explode();
    }

    protected override void OnFrame()
    {
        if (setOffAt is not { } stamp || Clock.Since(stamp) < fuse)
            return;

        if (Blast.At(Position, isPlayers: true, explosionDamage).EnemyOrSpawnerOrDestObstWasHit)
            Battle.Count(GameStatistics.Stat.TimesHitEnemyWithMine);
        MinesController.AllMines.Remove(Owner);
        Owner.Destroy();
    }
}
