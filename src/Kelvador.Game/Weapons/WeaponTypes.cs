namespace Kelvador.Game.Weapons;

/// <summary>Every kind of weapon. The numbers index the balance tables and the saved weapon levels.</summary>
public enum WeaponTypes
{
    machinegun = 0,
    shotgun = 1,
    minigun = 2,
    cannon = 3,
    homingRocket = 4,
    mines = 5,
    guidedRocket = 6,
    laser = 7,
    railgun = 8,
    suicide = 9,
    gold = 10,
    random = 11,
    ricochet = 12,
    triple = 13,
    shocker = 14,
}
