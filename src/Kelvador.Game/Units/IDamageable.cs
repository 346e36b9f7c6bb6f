namespace Kelvador.Game.Units;

/// <summary>Whatever can be hurt. It sits on the object that is hit or, for a tank, on the parent of the hull.</summary>
public interface IDamageable
{
    void ApplyDamage(float amount, DamageTypes type);
}
