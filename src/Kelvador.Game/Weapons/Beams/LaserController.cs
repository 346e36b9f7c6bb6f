/*
 * BeamWeapon decides when the beam is on, and Switch passes that to the LaserBeam, which then
 * burns in its own frames.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Drives a <see cref="LaserBeam"/>.</summary>
public sealed class LaserController(EnemyTankController? etc) : BeamWeapon<LaserBeam>(WeaponTypes.laser, Prefabs.laserBeamPrefab, etc)
{
    public bool BeamActive => Beam.GetEnabled;

    protected override void Switch(bool on) => Beam.SetEnabled(on);
}
