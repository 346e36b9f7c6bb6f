using System.Runtime.InteropServices;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>A projectile that explodes on what it meets, and when its time is up.</summary>
public abstract class Shell : Projectile
{
    private const int RememberedPlaces = 5;

    private readonly List<Vector2> prevPositions = new(RememberedPlaces + 1);

    protected float ExplosionDamage { get; set; }

    protected override void OnPhysicsStep()
    {
        if (IsSpent)
        {
            Explode();
            return;
        }

        prevPositions.Add(Position);
        if (prevPositions.Count > RememberedPlaces)
            prevPositions.RemoveAt(0);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.IsOverlap)
            Explode();
    }

    protected abstract void Explode();

    /// <summary>Sets off one blast where the shell is, and tells whether that hit anything.</summary>
    private protected bool SetOff(Blast blast, bool withSound)
    {
        if (IsPlayers)
            Battle.Shake(CameraController.SHAKE_VERYLIGHT);
        var trail = CollectionsMarshal.AsSpan(prevPositions);
        return blast.At(Position, IsPlayers, ExplosionDamage, trail: trail, withSound: withSound).EnemyOrSpawnerOrDestObstWasHit;
    }
}
