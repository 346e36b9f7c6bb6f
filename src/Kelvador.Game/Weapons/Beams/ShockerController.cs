/*
 * BeamWeapon calls Switch in each update, and each call with the beam on makes the ShockerBeam
 * strike once.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Drives a <see cref="ShockerBeam"/>.</summary>
public sealed class ShockerController(EnemyTankController? etc)
    : BeamWeapon<ShockerBeam>(WeaponTypes.shocker, Prefabs.shockerBeamPrefab, etc)
{
    protected override void Switch(bool on) => Beam.ProcessShooting(on);
}
