using Kelvador.Game.Weapons;

namespace Kelvador.Game.World;

/// <summary>The meaning of one character of a level grid.</summary>
/// <param name="Kind">What stands on the cell.</param>
/// <param name="Weapon">The weapon of a tank, boss or turret.</param>
/// <param name="SpawnerLevel">The level of a spawner, 1 to 10.</param>
/// <param name="Corner">The corner that a corner piece fills.</param>
public readonly record struct CellInfo(
    CellKind Kind,
    WeaponTypes Weapon = WeaponTypes.machinegun,
    int SpawnerLevel = 0,
    CellCorner Corner = CellCorner.None)
{
    /// <summary>A tank, a boss or a turret.</summary>
    public bool IsEnemy => Kind is CellKind.Tank or CellKind.Boss or CellKind.Turret;

    /// <summary>Brought in after the intro, whereas terrain is laid out at once.</summary>
    public bool IsItem => IsEnemy || Kind is CellKind.Spawner or CellKind.Barrel or CellKind.Crate or CellKind.PrizeCrate;

    /// <summary>A wall that turns into floor when it is shot down.</summary>
    public bool IsBreakableWall =>
        Kind is CellKind.BrickWall or CellKind.HarderBrickWall or CellKind.BrickCorner or CellKind.Gate or CellKind.CrackedWall;

    /// <summary>A cell that a tank can never drive through, whatever it shoots.</summary>
    public bool IsImpassable => Kind is CellKind.Void or CellKind.SolidWall or CellKind.SolidCorner;
}
