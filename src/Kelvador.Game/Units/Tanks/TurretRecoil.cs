using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Keeps a turret on its hull, kicked back along the gun for a moment after each shot.</summary>
internal sealed class TurretRecoil(SceneObject hull, SceneObject turret)
{
    private float turretShiftFactor;

    public void Kick() => turretShiftFactor = GlobalCommons.MaxTankTurretShiftFactor;

    public void Update()
    {
        turret.Position = hull.Position - turret.Up * turretShiftFactor;
        turretShiftFactor = MathF.Max(0, turretShiftFactor - GlobalCommons.TankTurretShiftReturnFactor * Clock.Delta);
    }
}
