namespace Kelvador.Game.World;

/// <summary>What a character of a level grid stands for.</summary>
public enum CellKind
{
    Unknown,
    Void,
    Floor,
    Bush,
    Start,
    SolidWall,
    SolidCorner,
    BrickWall,
    HarderBrickWall,
    BrickCorner,
    Gate,
    CrackedWall,
    Spawner,
    Tank,
    Boss,
    Turret,
    Barrel,
    Crate,
    PrizeCrate,
}
