using Kelvador.Game.Weapons;

namespace Kelvador.Game.Units;

/// <summary>What sets one kind of pickup apart.</summary>
/// <param name="Template">What a crate makes it from. Coins have none: they come from the pool.</param>
/// <param name="Coins">What a coin is worth.</param>
/// <param name="Ammo">The weapon that an ammunition box is for.</param>
public sealed record BonusKind(
    BonusController.BonusType Type, string SpriteName, Template? Template, int Coins = 0, WeaponTypes? Ammo = null)
{
    public Sprite Sprite => field ??= Sprite.Named(SpriteName);
}
