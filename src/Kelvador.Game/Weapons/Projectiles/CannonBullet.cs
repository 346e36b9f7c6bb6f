/*
 * Carries a cannon's damage from launch to a single explosion, for the player or an enemy, and
 * counts the player's shot as a hit or miss by what the blast reached.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A cannon's shell: one blast.</summary>
public sealed class CannonBullet : Shell
{
    private static readonly Blast Blast = new(Impulse: 5, Radius: 1);

    public void Initialize(float angleFix, float forceFix, SceneObject turret, bool isPlayerCannon, bool bossCannonball)
    {
        ExplosionDamage = isPlayerCannon
            ? WeaponStrength.AtLevelOf(WeaponTypes.cannon, PlayerBalance.cannonExplosionDamageValues)
            : WeaponStrength.OfEnemy(WeaponTypes.cannon, bossCannonball);
        LaunchScattered(isPlayerCannon, turret, turret.Up, angleFix, forceFix);
        // Follows the launch, which sets the rotation and the side shown by the flare.
        Battle.Effects.CreateShotFlareEffect(Position, Owner.Rotation, Light);
    }

    protected override void Explode()
    {
        var hit = SetOff(Blast, withSound: true);
        if (IsPlayers)
            Battle.CountShot(hit);
        Owner.Destroy();
    }
}
