namespace Kelvador.Game.Weapons;

/// <summary>Fires nothing: its tank drives right up to the player and blows itself up.</summary>
public sealed class EnemySuicideController() : Weapon(new(WeaponTypes.suicide) { ChaseDistance = 0 })
{
    public override float Update(bool isShooting) => 0;
}
