using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's homing rockets, which find their own way and so need no aim.</summary>
public sealed class HomingRocketController() : HeldLauncher(WeaponTypes.homingRocket, shootInterval: 0.33f)
{
    protected override void Fire(Shooter player)
    {
        Prefabs.homingRocketPrefab.Instantiate(player.Hull.Position);
        Battle.Sound.PlayHomingMissileShotSound();
        Battle.Effects.SpawnMissileLaunchSmokeParticles(player.Hull.Position, player.Turret.Rotation);
        Battle.Shake(CameraController.SHAKE_VERYLIGHT);
    }
}
