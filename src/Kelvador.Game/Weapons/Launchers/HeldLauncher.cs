namespace Kelvador.Game.Weapons;

/// <summary>A launcher of the player's that always winds up, and then fires at an interval while the trigger is held.</summary>
public abstract class HeldLauncher(WeaponTypes kind, float shootInterval) : Weapon(new(kind) { BouncesCursor = true, IsFallback = true })
{
    private readonly Windup windup = new();
    private readonly Cooldown cooldown = new(shootInterval);

    protected virtual bool IsAimed => true;

    public sealed override float Update(bool isShooting)
    {
        if (!isShooting)
            windup.Unwind();
        if (!isShooting || windup.Wind() || !IsAimed || !cooldown.TryRestart())
            return 0;

        Shooter.Player.Recoil();
        Fire(Shooter.Player);
        return 1;
    }

    protected abstract void Fire(Shooter player);
}
