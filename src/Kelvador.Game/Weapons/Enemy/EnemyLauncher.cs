/*
 * Turns a held trigger into single shots at a fixed interval: Update kicks the turret, then leaves
 * the shot to the subclass's Fire.
 */
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>An enemy's heavy weapon: no windup and no ammunition, only an interval.</summary>
public abstract class EnemyLauncher(WeaponTraits traits, EnemyTankController etc, float shootInterval)
    : Weapon(traits with { HasBossForm = true })
{
    private readonly Cooldown cooldown = new(shootInterval);
    private readonly Shooter shooter = new(etc);

    public sealed override float Update(bool isShooting)
    {
        // The trigger is tested first, because TryRestart would otherwise use up the interval
        // without a shot.
        if (isShooting && cooldown.TryRestart())
        {
            shooter.Recoil();
            Fire(shooter);
        }

        return 0;
    }

    protected static void PuffAt(Vector2 muzzle) => Battle.Effects.SpawnSmoke(muzzle, 2, 0);

    protected abstract void Fire(Shooter enemy);
}
