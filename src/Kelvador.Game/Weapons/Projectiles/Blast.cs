using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The push and the reach of a weapon's explosion.</summary>
internal readonly record struct Blast(float Impulse, float Radius)
{
    /// <summary>Sets it off. The earlier places stand in for a centre that lies inside a wall.</summary>
    public ExplosionResult At(
        Vector2 centre, bool isPlayers, float damage,
        Vector2? lastPlace = null, ReadOnlySpan<Vector2> trail = default, bool withSound = true) =>
        ExplosionProcessor.ProcessExplosion(
            isPlayers ? ExplosionProcessor.ExplosionTrigger.player : ExplosionProcessor.ExplosionTrigger.enemy,
            centre, damage, Impulse, lastPlace, Radius, DamageTypes.explosionDamage, trail, withSound);
}
