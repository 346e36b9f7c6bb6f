using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.World;

/// <summary>The bullets and coins of a level, made when it starts so that a fight need not make any.</summary>
public sealed class GameObjectPools
{
    private const int simpleBulletsAmount = 125;
    private const int tripleBulletsAmount = 125;
    private const int coinBonusControllersAmount = 50;

    private readonly ObjectRing<SimpleBullet> simpleBullets = new(Prefabs.simpleBulletPrefab, simpleBulletsAmount);
    private readonly ObjectRing<TripleBullet> tripleBullets = new(Prefabs.tripleBulletPrefab, tripleBulletsAmount);
    private readonly ObjectRing<BonusController> coinBonuses =
        new(Prefabs.coinBonusPrefab, coinBonusControllersAmount, coin => coin.doDestroyGameobject = false);

    /// <summary>Fires a bullet for an enemy, or for the player when <paramref name="etc"/> is null.</summary>
    public void InitializeSimpleBullet(Vector2 position, float angleFix, float forceFix, EnemyTankController? etc, float bulletDamage) =>
        simpleBullets.Take(position).Initialize(angleFix, forceFix, etc, bulletDamage);

    /// <inheritdoc cref="InitializeSimpleBullet"/>
    public void InitializeTripleBullet(Vector2 position, float angleFix, float forceFix, EnemyTankController? etc, float bulletDamage) =>
        tripleBullets.Take(position).Initialize(angleFix, forceFix, etc, bulletDamage);

    public void InitializeCoin(Vector2 position, BonusController.BonusType coinType) => coinBonuses.Take(position).SetupCoin(coinType);
}
