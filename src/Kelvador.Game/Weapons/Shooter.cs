using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>The tank that fires a weapon: an enemy or, without one, the player.</summary>
public readonly record struct Shooter(EnemyTankController? Enemy)
{
    public static Shooter Player => default;

    public bool IsPlayer => Enemy is null;

    public SceneObject Hull => Enemy?.TankBase ?? Battle.Player.TankBase;

    public SceneObject Turret => Enemy?.TankTurret ?? Battle.Player.TankTurret;

    /// <summary>What its beams can meet.</summary>
    public int BeamMask =>
        IsPlayer ? LayerMasks.obstaclesEnemiesSpawnersDestrObstaclesLayerMask : LayerMasks.obstaclesPlayerDestrObstaclesLayerMask;

    /// <summary>Where the next shot leaves. Ask once a shot: the player's machine gun changes barrels each time.</summary>
    public Vector2 GetBarrelPoint() => Enemy?.GetBarrelPoint() ?? Battle.Player.GetBarrelPoint();

    public void Recoil()
    {
        if (Enemy is null)
            Battle.Player.SetMaxTurretShiftFactor();
        else
            Enemy.SetMaxTurretShiftFactor();
    }
}
