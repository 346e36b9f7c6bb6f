/*
 * Decides whether touching a pickup should use it up, and carries out what the pickup does.
 * BonusController asks IsOfUse when the player's tank touches one, and calls Apply once it has
 * taken the object off the level; a bomb whose fuse runs out reaches Apply without that question.
 * Apply sorts by the row in BonusKinds: coins, ammunition and the bomb have branches of their own,
 * and the rest go through PowerUp.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.Units;

/// <summary>What each pickup does.</summary>
internal static class BonusEffects
{
    private const float BombImpulse = 5;
    private const float BombRadius = 1.3f;

    /// <summary>A repair kit or a box that would add nothing is left lying for later.</summary>
    public static bool IsOfUse(BonusType type) => BonusKinds.Of(type) switch
    {
        { Type: BonusType.healthBonus } => Battle.Player.HPPercentage < 1,
        { Ammo: { } weapon } => Battle.Arsenal.GetAmmoPercentageForWeapon(weapon) != 1,
        _ => true,
    };

    /// <summary>
    /// By now BonusController has untracked the pickup and destroyed it or put it away, so what is
    /// needed of it comes in as type and position.
    /// </summary>
    public static void Apply(BonusType type, Vector2 position)
    {
        switch (BonusKinds.Of(type))
        {
            // Tests the worth in the row and not the type, so a new coin kind with a value above 0
            // lands here with no change.
            case { Coins: > 0 and var coins }:
                Battle.Count(GameStatistics.Stat.CoinsCollected);
                Battle.Sound.PlayCoinPickupSound();
                Battle.State.currentGameStats.PickupMoney(coins, showUIText: true);
                if (type != BonusType.coinBonus)
                    Battle.Effects.SpawnCoinFlyoffEffect(position, type);
                break;

            case { Ammo: { } weapon }:
                Battle.Sound.PlayAmmoPickupSound();
                Battle.Arsenal.CollectAmmoBonus(weapon);
                break;

            case { Type: BonusType.bombBonus }:
                ExplodeBomb(position);
                break;

            // Reached by health, freeze, invisibility, double damage and the map reveal: rows with
            // neither coins nor ammunition that are not the bomb. A new kind of that sort needs
            // its own case in PowerUp too, or it would only shake the camera and show the spawn
            // effect.
            default:
                Battle.Shake(CameraController.SHAKE_MEDIUM);
                PowerUp(type);
                Battle.Effects.CreateSpawnerSpawnEffect(Battle.Player.HullPosition, ignoreChecks: false);
                break;
        }
    }

    private static void PowerUp(BonusType type)
    {
        switch (type)
        {
            case BonusType.healthBonus:
                Battle.Sound.PlayHealthPickupSound();
                Battle.Player.PickupHealthBonus();
                break;

            case BonusType.freezeBonus:
                Battle.Sound.PlayCrateFreezeSound();
                Battle.State.FreezeEnemies();
                break;

            case BonusType.invisibilityBonus:
                Battle.Sound.PlayBonusPickupSound();
                Battle.State.ProcessInvisibilityPickup();
                break;

            case BonusType.doubleDamageBonus:
                Battle.Sound.PlayBonusPickupSound();
                Battle.State.ProcessDoubleDamagePickup();
                break;

            case BonusType.revealMapBonus:
                Battle.Sound.PlayBonusPickupSound();
                Battle.Sound.PlayRadarBonusSound();
                Battle.Hud.FlashScreen();
                Battle.Fog.SlowlyRevealAll();
                break;
        }
    }

    private static void ExplodeBomb(Vector2 position)
    {
        Battle.Effects.SpawnExplosionDecal(position);
        ExplosionProcessor.ProcessExplosion(
            ExplosionProcessor.ExplosionTrigger.neutral, position, GlobalBalance.GetExplBarrelDamage(), BombImpulse, null, BombRadius,
            DamageTypes.bombBonusDamage, [], playSound: true);
        Battle.Shake(CameraController.SHAKE_MEDIUM);
    }
}
