/*
 * Maps presets, sceneries and gameplay types to particle system templates and dirt colours,
 * holding no state of its own. SystemsOf builds the list for a scene and uses SleevesOf and
 * LeavesOf for its entries, so the list and later lookups agree as long as the scenery is the
 * same. Lookups that need an answer throw on an unknown value, while CoinOf and MarkOf return null
 * for types that have no effect.
 */
using Kelvador.Game.Units;
using static Kelvador.Game.Core.Prefabs;
using static Kelvador.Game.World.EffectsSpawner;

namespace Kelvador.Game.World;

/// <summary>Which particle systems each kind of scene makes up front, and which serves for what.</summary>
internal static class EffectPresets
{
    /// <summary>
    /// The three gameplay presets share one list, with nothing in it that depends on the weather.
    /// Sleeves are taken from the enum itself, so a new SleeveType is included without an edit
    /// here, but makes gameplay presets throw until SleevesOf knows it. Scenery matters only to
    /// gameplay, where just the leaves of that one scenery are listed.
    /// </summary>
    public static Template[] SystemsOf(EffectsSpawnerPreset preset, TileMap.TilesType scenery) => preset switch
    {
        EffectsSpawnerPreset.GameplayNoWeather or EffectsSpawnerPreset.GameplayWithRain or EffectsSpawnerPreset.GameplayWithSnow =>
        [
            UIFlareParticleSystemEffect, SpawnerSpawnEffect_Flash, SpawnerSpawnEffect_Sparks, hitEffectPS,
            BulletHitSparksParticleSystemEffect, .. Enum.GetValues<SleeveType>().Select(SleevesOf), LeavesOf(scenery),
            ExplodedSpawnerParticleSystemEffect, railgunBeamEffectPS, laserHitEffectPS, MissileLaunchSmokeParticleSystemEffect,
            wallShardEffectPS, harderWallShardEffectPS, specialWallShardEffectPS, crateShardEffectPS, darkSmokeEffectPS, smokeEffectPS,
            shotFlareEffectPS, bulletDisappearEffectPS, tracksDirtEffectPS, exclamationParticleSystemEffect,
            questionParticleSystemEffect, threedotsParticleSystemEffect, smileyParticleSystemEffect, CoinFlyoffParticleSystemGold,
            CoinFlyoffParticleSystemBronze, CoinFlyoffParticleSystemPlatinum, overUICoinFlyoffParticleSystem, LevelCompleteFireworks,
        ],
        EffectsSpawnerPreset.MainMenu => [tracksDirtEffectPS, smokeEffectPS],
        EffectsSpawnerPreset.RewardedVideoAndShopMenuAndPrizeScene =>
        [
            UIFlareParticleSystemEffect, overUICoinFlyoffParticleSystem, smokeEffectPS,
            PrizeCoinPickupParticleSystemEffect, LevelCompleteFireworks,
        ],
        EffectsSpawnerPreset.UpgradesShop => [PurchaseParticleSystemEffect, overUICoinFlyoffParticleSystem],
        _ => throw new ArgumentException("no effects init routine specified to preset"),
    };

    public static Template SleevesOf(SleeveType type) => type switch
    {
        SleeveType.Machinegun => BulletSleevesMachinegunParticleSystemEffect,
        SleeveType.Minigun => BulletSleevesMinigunParticleSystemEffect,
        SleeveType.Shotgun => BulletSleevesShotgunParticleSystemEffect,
        SleeveType.Cannon => BulletSleevesCannonParticleSystemEffect,
        SleeveType.Blaster => BulletSleevesBlasterParticleSystemEffect,
        _ => throw new ArgumentException("unknown sleeve type"),
    };

    /// <summary>
    /// Must be asked with the scenery that was given to SystemsOf, or it names leaves that are not
    /// in the scene's list.
    /// </summary>
    public static Template LeavesOf(TileMap.TilesType scenery) => scenery switch
    {
        TileMap.TilesType.SummerTiles => BushLeaveParticleSystemEffect,
        TileMap.TilesType.WinterTiles => BushLeaveParticleSystemEffectWinter,
        TileMap.TilesType.DesertTiles => BushLeaveParticleSystemEffectDesert,
        _ => throw new ArgumentException($"no leaves for tiles type: {scenery}"),
    };

    /// <summary>
    /// Unlike the leaves, dirt has a fallback: summer and any scenery without its own case share
    /// the last colour, so a new scenery raises no error here.
    /// </summary>
    public static Rgba DirtOf(TileMap.TilesType scenery) => scenery switch
    {
        TileMap.TilesType.WinterTiles => Rgba.White,
        TileMap.TilesType.DesertTiles => Rgba.Hex(0xfff0cc, 0.75f),
        _ => Rgba.Hex(0xd9d9a0, 0.5f),
    };

    /// <summary>
    /// Null means the bonus is not a coin, so callers have to check before using the result. The
    /// three coin systems are all in the gameplay list, and a new one belongs there too.
    /// </summary>
    public static Template? CoinOf(BonusController.BonusType type) => type switch
    {
        BonusController.BonusType.bronzeCoinBonus => CoinFlyoffParticleSystemBronze,
        BonusController.BonusType.goldenCoinBonus => CoinFlyoffParticleSystemGold,
        BonusController.BonusType.platinumCoinBonus => CoinFlyoffParticleSystemPlatinum,
        _ => null,
    };

    /// <summary>
    /// Null stands for an emotion without a mark here, which callers must allow for.
    /// </summary>
    public static Template? MarkOf(EmotionEffectType type) => type switch
    {
        EmotionEffectType.Exclamation => exclamationParticleSystemEffect,
        EmotionEffectType.Question => questionParticleSystemEffect,
        EmotionEffectType.Threedots => threedotsParticleSystemEffect,
        _ => null,
    };
}
