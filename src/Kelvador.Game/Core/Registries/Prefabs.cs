/*
 * Gives every object template a static field and keeps them all in one list. Each field calls At
 * with a path while the class is initialised; At builds the template, adds it to Registered and
 * hands it back, so that the fields and the list fill in step. All then shows that list in the
 * order of declaration. The fields are grouped by the folder in their paths. A path is a plain
 * string that the compiler cannot check against the content, and several differ in wording or
 * spelling from their fields, so look the path up rather than derive it from the name.
 */
namespace Kelvador.Game.Core;

/// <summary>The object templates that the game makes copies of while it runs. The content library builds what each path names.</summary>
public static class Prefabs
{
    // Declared first, because the fields below fill it as they are initialised.
    private static readonly List<Template> Registered = [];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this template comes first in All, and
    /// moving a declaration moves its template in that list.
    /// </summary>
    public static readonly Template spawnerItemsIndicatorPrefab = At("Prefabs/SpawnerItemsIndicator");
    /// <summary>
    /// Not the same as enemyTurretPrefab below, whose path is EnemyTank/EnemyTankTurret: the names
    /// differ by one word, but each is a template of its own.
    /// </summary>
    public static readonly Template enemyTurretBasePrefab = At("Prefabs/EnemyTurretBase");
    public static readonly Template tripleBulletPrefab = At("Prefabs/TripleBullet");
    public static readonly Template debugPointPrefab = At("Prefabs/DebugPoint");
    public static readonly Template laserPointerPrefab = At("Prefabs/LaserPointer");
    public static readonly Template enemyTankPrefab = At("Prefabs/EnemyTank");
    public static readonly Template playersTankPrefab = At("Prefabs/PlayersTank");
    public static readonly Template FadeImage = At("Prefabs/FadeImage");
    /// <summary>
    /// The other projectiles are near here, but simpleBulletPrefab is declared among the particle
    /// systems, because groups follow the folder and not the purpose.
    /// </summary>
    public static readonly Template cannonBulletPrefab = At("Prefabs/CannonBullet");
    public static readonly Template RicochetBulletPrefab = At("Prefabs/RicochetBullet");
    public static readonly Template homingRocketPrefab = At("Prefabs/HomingRocket");
    /// <summary>
    /// Registered apart from homingRocketPrefab, so code that makes a rocket has to choose between
    /// the two by who fires it.
    /// </summary>
    public static readonly Template EnemyHomingRocketPrefab = At("Prefabs/EnemyHomingRocket");
    public static readonly Template laserBeamPrefab = At("Prefabs/LaserBeam");
    public static readonly Template shockerBeamPrefab = At("Prefabs/ShockerBeam");
    /// <summary>
    /// A second template beside shockerBeamPrefab. The paths differ only in the ending Graphics, so
    /// check which one a caller means.
    /// </summary>
    public static readonly Template ShockerBeamGraphics = At("Prefabs/ShockerBeamGraphics");
    public static readonly Template railgunBeamPrefab = At("Prefabs/RailgunBeam");
    public static readonly Template minePrefab = At("Prefabs/Mine");
    public static readonly Template guidedRocketPrefab = At("Prefabs/GuidedRocket");
    /// <summary>
    /// This one sits in the root folder, while mainMenuTank has its path under UI/MainMenu.
    /// </summary>
    public static readonly Template mainMenuRocket = At("Prefabs/MainMenuRocket");
    public static readonly Template visibilityCoverPrefab = At("Prefabs/VisibilityCover");
    public static readonly Template aimingLinePrefab = At("Prefabs/AimingLine");
    /// <summary>
    /// The bushes are told apart by suffix: none, Desert and Snow. The leaf effects below use none,
    /// Desert and Winter, so a suffix taken from one set does not fit the other.
    /// </summary>
    public static readonly Template BushPrefab = At("Prefabs/Bush");
    public static readonly Template BushDesertPrefab = At("Prefabs/BushDesert");
    public static readonly Template BushSnowPrefab = At("Prefabs/BushSnow");
    public static readonly Template autoaimPointerPrefab = At("Prefabs/AutoaimPointer");
    /// <summary>
    /// Different from hitEffectPS, which stands for another path in the ParticleSystemEffects
    /// folder.
    /// </summary>
    public static readonly Template hitEffectPrefab = At("Prefabs/HitEffect");
    /// <summary>
    /// Three templates have names close to this: this one, BeamHitPointPrefab, whose path ends in
    /// LaserHitPoint, and laserHitEffectPS. Swapping one for another still compiles, since all are
    /// of type Template.
    /// </summary>
    public static readonly Template laserHitEffectPrefab = At("Prefabs/LaserHitEffect");
    public static readonly Template explodingBarrelPrefab = At("Prefabs/ExplodingBarrel");
    public static readonly Template bonusCratePrefab = At("Prefabs/BonusCrate");
    public static readonly Template BonusFlyoffImagePrefab = At("Prefabs/BonusFlyoffImage");
    public static readonly Template grassTilePrefab = At("Prefabs/GrassTile");

    /// <summary>
    /// The folder is PlayerTank, without the s of Prefabs/PlayersTank, which is the path of
    /// playersTankPrefab above.
    /// </summary>
    public static readonly Template playerTurretPrefab = At("Prefabs/PlayerTank/PlayerTankTurret");
    public static readonly Template playerTankBasePrefab = At("Prefabs/PlayerTank/PlayerTankBase");

    public static readonly Template enemyTurretPrefab = At("Prefabs/EnemyTank/EnemyTankTurret");
    public static readonly Template enemyTankBasePrefab = At("Prefabs/EnemyTank/EnemyTankBase");

    /// <summary>
    /// Only the spawner itself is in this folder; spawnerItemsIndicatorPrefab has its path in the
    /// root.
    /// </summary>
    public static readonly Template enemiesSpawnerPrefab = At("Prefabs/Spawners/EnemiesSpawner");

    public static readonly Template brickWall = At("Prefabs/Walls/BrickWall");
    public static readonly Template harderBrickWall = At("Prefabs/Walls/HarderBrickWall");
    public static readonly Template indestructableWall = At("Prefabs/Walls/IndestructableWall");
    /// <summary>
    /// The path says Indestructible where the field says Indestructable. The line above uses the
    /// second spelling in both, so a path copied from the field name would be a different one here.
    /// </summary>
    public static readonly Template crackedIndestructableWall = At("Prefabs/Walls/CrackedIndestructibleWall");
    /// <summary>
    /// The corners come in two sets of four, in the same order: top right, bottom right, top left,
    /// bottom left. This set has no prefix, and the set after specialWall starts with
    /// indestructible.
    /// </summary>
    public static readonly Template cornerTopRight = At("Prefabs/Walls/CornerTopRight");
    public static readonly Template cornerBottomRight = At("Prefabs/Walls/CornerBottomRight");
    public static readonly Template cornerTopLeft = At("Prefabs/Walls/CornerTopLeft");
    public static readonly Template cornerBottomLeft = At("Prefabs/Walls/CornerBottomLeft");
    public static readonly Template specialWall = At("Prefabs/Walls/SpecialWall");
    public static readonly Template indestructibleCornerTopRight = At("Prefabs/Walls/IndestructibleCornerTopRight");
    public static readonly Template indestructibleCornerBottomRight = At("Prefabs/Walls/IndestructibleCornerBottomRight");
    public static readonly Template indestructibleCornerTopLeft = At("Prefabs/Walls/IndestructibleCornerTopLeft");
    public static readonly Template indestructibleCornerBottomLeft = At("Prefabs/Walls/IndestructibleCornerBottomLeft");

    public static readonly Template coinBonusPrefab = At("Prefabs/Bonuses/CoinBonus");
    public static readonly Template freezeBonusPrefab = At("Prefabs/Bonuses/FreezeBonus");
    public static readonly Template revealMapBonusPrefab = At("Prefabs/Bonuses/RevealMapBonus");
    public static readonly Template invisibilityBonusPrefab = At("Prefabs/Bonuses/InvisibilityBonus");
    public static readonly Template doubleDamageBonusPrefab = At("Prefabs/Bonuses/DoubleDamageBonus");
    public static readonly Template healthBonusPrefab = At("Prefabs/Bonuses/HealthBonus");
    public static readonly Template bombBonusPrefab = At("Prefabs/Bonuses/BombBonus");
    /// <summary>
    /// From here to the end of the group come the ammunition pickups. Their fields end in AmmoBonus
    /// without the Prefab ending of the bonuses above, and there is none for the machinegun.
    /// </summary>
    public static readonly Template shotgunAmmoBonus = At("Prefabs/Bonuses/ShotgunAmmoBonus");
    public static readonly Template minigunAmmoBonus = At("Prefabs/Bonuses/MinigunAmmoBonus");
    public static readonly Template cannonAmmoBonus = At("Prefabs/Bonuses/CannonAmmoBonus");
    public static readonly Template homingRocketAmmoBonus = At("Prefabs/Bonuses/HomingRocketAmmoBonus");
    public static readonly Template laserAmmoBonus = At("Prefabs/Bonuses/LaserAmmoBonus");
    public static readonly Template guidedRocketAmmoBonus = At("Prefabs/Bonuses/GuidedRocketAmmoBonus");
    public static readonly Template railgunAmmoBonus = At("Prefabs/Bonuses/RailgunAmmoBonus");
    /// <summary>
    /// The field has a plural and the path a singular: MineAmmoBonus.
    /// </summary>
    public static readonly Template minesAmmoBonus = At("Prefabs/Bonuses/MineAmmoBonus");
    public static readonly Template RicochetAmmoBonus = At("Prefabs/Bonuses/RicochetAmmoBonus");
    public static readonly Template ShockAmmoBonus = At("Prefabs/Bonuses/ShockAmmoBonus");
    public static readonly Template TripleAmmoBonus = At("Prefabs/Bonuses/TripleAmmoBonus");

    /// <summary>
    /// The path says EnemyIce. The pickup is a separate template, freezeBonusPrefab, in the Bonuses
    /// folder.
    /// </summary>
    public static readonly Template enemyFreezePrefab = At("Prefabs/Effects/EnemyIce");
    public static readonly Template BeamHitPointPrefab = At("Prefabs/Effects/LaserHitPoint");
    /// <summary>
    /// Not to be confused with coinBonusPrefab, the coin in the Bonuses folder, or with
    /// PrizeCoinPickupParticleSystemEffect below.
    /// </summary>
    public static readonly Template PrizeCoin = At("Prefabs/Effects/PrizeCoin");
    public static readonly Template PrizeParticle = At("Prefabs/Effects/PrizeParticle");
    public static readonly Template spawnFlashEffectPrefab = At("Prefabs/Effects/SpawnFlashEffect");
    public static readonly Template bulletDisappearEffectPrefab = At("Prefabs/Effects/BulletDisappear");

    /// <summary>
    /// Several names in this folder have a near twin among the particle systems below, such as
    /// wallShardPrefab and wallShardEffectPS, or tracksDirtPrefab and tracksDirtEffectPS. The twins
    /// have different paths and are different templates, so one cannot stand in for the other
    /// unseen.
    /// </summary>
    public static readonly Template smokeParticlePrefab = At("Prefabs/Effects/Particles/SmokeParticle");
    public static readonly Template explosionSmokeParticlePrefab = At("Prefabs/Effects/Particles/ExplosionSmoke");
    public static readonly Template wallShardPrefab = At("Prefabs/Effects/Particles/WallShard");
    public static readonly Template stillWallShardPrefab = At("Prefabs/Effects/Particles/StillWallShard");
    public static readonly Template sparkEffectParticlePrefab = At("Prefabs/Effects/Particles/SparkEffectParticle");
    public static readonly Template explosionSpark1Prefab = At("Prefabs/Effects/Particles/ExplosionSpark1");
    public static readonly Template tracksDirtPrefab = At("Prefabs/Effects/Particles/TracksDirt");

    /// <summary>
    /// Fields in this group follow two habits: some repeat the full ending ParticleSystemEffect,
    /// others shorten it to EffectPS. Both lead to the same folder.
    /// </summary>
    public static readonly Template RainDropParticleSystemEffect = At("Prefabs/ParticleSystemEffects/RainDropParticleSystemEffect");
    public static readonly Template RainFallParticleSystemEffect = At("Prefabs/ParticleSystemEffects/RainFallParticleSystemEffect");
    /// <summary>
    /// The path ends in ParticleSystem, without the Effect that the field name has.
    /// </summary>
    public static readonly Template UIFlareParticleSystemEffect = At("Prefabs/ParticleSystemEffects/UIFlareParticleSystem");
    public static readonly Template SnowParticleSystemEffect = At("Prefabs/ParticleSystemEffects/SnowParticleSystemEffect");
    /// <summary>
    /// One of a family of sleeve effects that differ only in the weapon word: Machinegun, Minigun,
    /// Shotgun, Cannon and Blaster. Nothing here ties them to WeaponTypes, so a new weapon gets no
    /// sleeves by itself.
    /// </summary>
    public static readonly Template BulletSleevesMachinegunParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletSleevesMachinegunParticleSystemEffect");
    public static readonly Template BulletSleevesMinigunParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletSleevesMinigunParticleSystemEffect");
    public static readonly Template BulletSleevesShotgunParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletSleevesShotgunParticleSystemEffect");
    public static readonly Template BulletSleevesCannonParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletSleevesCannonParticleSystemEffect");
    public static readonly Template BulletSleevesBlasterParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletSleevesBlasterParticleSystemEffect");
    public static readonly Template PrizeCoinPickupParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/PrizeCoinPickupParticleSystemEffect");
    public static readonly Template smileyParticleSystemEffect = At("Prefabs/ParticleSystemEffects/SmileyParticleSystemEffect");
    public static readonly Template BulletHitSparksParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/BulletHitSparksParticleSystemEffect");
    /// <summary>
    /// The metal is the last word of the name: Gold, Platinum or Bronze. The one for use over the
    /// interface, overUICoinFlyoffParticleSystem, names no metal.
    /// </summary>
    public static readonly Template CoinFlyoffParticleSystemGold = At("Prefabs/ParticleSystemEffects/CoinFlyoffParticleSystemGold");
    public static readonly Template CoinFlyoffParticleSystemPlatinum =
        At("Prefabs/ParticleSystemEffects/CoinFlyoffParticleSystemPlatinum");
    public static readonly Template CoinFlyoffParticleSystemBronze = At("Prefabs/ParticleSystemEffects/CoinFlyoffParticleSystemBronze");
    public static readonly Template overUICoinFlyoffParticleSystem = At("Prefabs/ParticleSystemEffects/OverUICoinFlyoffParticleSystem");
    public static readonly Template MissileLaunchSmokeParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/MissileLaunchSmokeParticleSystemEffect");
    /// <summary>
    /// The scenery word comes after Effect, at the very end, and is missing for the plain bush.
    /// BushSnowPrefab has its like in the one that ends in Winter.
    /// </summary>
    public static readonly Template BushLeaveParticleSystemEffect = At("Prefabs/ParticleSystemEffects/BushLeaveParticleSystemEffect");
    public static readonly Template BushLeaveParticleSystemEffectDesert =
        At("Prefabs/ParticleSystemEffects/BushLeaveParticleSystemEffectDesert");
    public static readonly Template BushLeaveParticleSystemEffectWinter =
        At("Prefabs/ParticleSystemEffects/BushLeaveParticleSystemEffectWinter");
    public static readonly Template exclamationParticleSystemEffect = At("Prefabs/ParticleSystemEffects/ExclamationParticleSystemEffect");
    /// <summary>
    /// The path says QuestionMark, where the field says only question.
    /// </summary>
    public static readonly Template questionParticleSystemEffect = At("Prefabs/ParticleSystemEffects/QuestionMarkParticleSystemEffect");
    public static readonly Template threedotsParticleSystemEffect = At("Prefabs/ParticleSystemEffects/ThreeDotsParticleSystemEffect");
    /// <summary>
    /// A field that ends in EffectPS has a path that ends in ParticleSystemEffect, as
    /// crateShardEffectPS gives CrateShardParticleSystemEffect. The exceptions are hitEffectPS and
    /// shotFlareEffectPS, whose paths share no words with their names.
    /// </summary>
    public static readonly Template crateShardEffectPS = At("Prefabs/ParticleSystemEffects/CrateShardParticleSystemEffect");
    public static readonly Template railgunBeamEffectPS = At("Prefabs/ParticleSystemEffects/RailgunBeamParticleSystemEffect");
    public static readonly Template laserHitEffectPS = At("Prefabs/ParticleSystemEffects/LaserHitParticleSystemEffect");
    /// <summary>
    /// The path names a numbered firework, so a search for the field's name will not lead to the
    /// content.
    /// </summary>
    public static readonly Template LevelCompleteFireworks = At("Prefabs/ParticleSystemEffects/Firework_02");
    /// <summary>
    /// The space and the 1 belong to the path. Without them it would be Explosion15, which is the
    /// path of explosionDecalPrefab, and the flash would name the decal's template.
    /// </summary>
    public static readonly Template ExplosionEffect_Flash = At("Prefabs/ParticleSystemEffects/Explosion15 1");
    public static readonly Template explosionDecalPrefab = At("Prefabs/ParticleSystemEffects/Explosion15");
    /// <summary>
    /// A bullet, although its path lies among the effects. It shares the start of its path with the
    /// impact and the muzzle flare below; only the size and the last word tell them apart.
    /// </summary>
    public static readonly Template simpleBulletPrefab = At("Prefabs/ParticleSystemEffects/Plasma_RagingRed_Medium_Projectile");
    public static readonly Template hitEffectPS = At("Prefabs/ParticleSystemEffects/Plasma_RagingRed_Big_Impact");
    public static readonly Template shotFlareEffectPS = At("Prefabs/ParticleSystemEffects/Plasma_RagingRed_Medium_MuzzleFlare");
    /// <summary>
    /// Here too the space is part of the path and must be kept.
    /// </summary>
    public static readonly Template PurchaseParticleSystemEffect = At("Prefabs/ParticleSystemEffects/Hit 16");
    public static readonly Template ExplodedSpawnerParticleSystemEffect =
        At("Prefabs/ParticleSystemEffects/ExplodedSpawnerParticleSystemEffect");
    public static readonly Template tracksDirtEffectPS = At("Prefabs/ParticleSystemEffects/TracksDirtParticleSystemEffect");
    public static readonly Template bulletDisappearEffectPS = At("Prefabs/ParticleSystemEffects/BulletDisappearParticleSystemEffect");
    public static readonly Template wallShardEffectPS = At("Prefabs/ParticleSystemEffects/WallShardParticleSystemEffect");
    public static readonly Template harderWallShardEffectPS = At("Prefabs/ParticleSystemEffects/HarderWallShardParticleSystemEffect");
    public static readonly Template specialWallShardEffectPS = At("Prefabs/ParticleSystemEffects/SpecialWallShardParticleSystemEffect");
    /// <summary>
    /// Dark and ordinary smoke are separate templates, and neither is smokeParticlePrefab from the
    /// Particles folder.
    /// </summary>
    public static readonly Template darkSmokeEffectPS = At("Prefabs/ParticleSystemEffects/DarkSmokeParticleSystemEffect");
    public static readonly Template smokeEffectPS = At("Prefabs/ParticleSystemEffects/SmokeParticleSystemEffect");
    /// <summary>
    /// The flash and the sparks of a spawn are registered separately, so a caller that wants both
    /// has to copy both.
    /// </summary>
    public static readonly Template SpawnerSpawnEffect_Flash = At("Prefabs/ParticleSystemEffects/SpawnerSpawnEffect_Flash");
    public static readonly Template SpawnerSpawnEffect_Sparks = At("Prefabs/ParticleSystemEffects/SpawnerSpawnEffect_Sparks");

    /// <summary>
    /// The bar and what lies under it are two templates, so a change to one path leaves the other
    /// as it is.
    /// </summary>
    public static readonly Template enemyHPBarPrefab = At("Prefabs/UI/EnemyHPBar");
    public static readonly Template enemyHPBarUnderlyingPrefab = At("Prefabs/UI/EnemyHPBarUnderlying");
    public static readonly Template ConfirmationWindow = At("Prefabs/UI/ConfirmationWindow");
    public static readonly Template tankMovePointerPrefab = At("Prefabs/UI/TankMovePointer");
    public static readonly Template LoadingSpinnerPrefab = At("Prefabs/UI/LoadingSpinner");
    public static readonly Template tankShootPointerPrefab = At("Prefabs/UI/TankShootPointer");
    /// <summary>
    /// The button with New in its name has not taken the place of this one here: both are
    /// registered, and both appear in All.
    /// </summary>
    public static readonly Template levelSelectButtonPrefab = At("Prefabs/UI/LevelSelectButton");
    public static readonly Template levelSelectButtonNewPrefab = At("Prefabs/UI/LevelSelectButtonNew");
    public static readonly Template levelSelectButtonNumberPrefab = At("Prefabs/UI/LevelSelectButtonNumber");
    public static readonly Template levelLockedIconPrefab = At("Prefabs/UI/LevelLockedIcon");
    /// <summary>
    /// The spelling is Analogue here and in analoguePointerPrefab, but Analog in the AnalogPad
    /// fields. A search for "analogue" misses the second set.
    /// </summary>
    public static readonly Template analogueCenterPrefab = At("Prefabs/UI/AnalogueCenter");
    public static readonly Template x1Image = At("Prefabs/UI/x1Image");
    public static readonly Template x2Image = At("Prefabs/UI/x2Image");
    /// <summary>
    /// A cover in the interface folder; visibilityCoverPrefab, with a similar name, has its path in
    /// the root.
    /// </summary>
    public static readonly Template VisibleAreaCover = At("Prefabs/UI/VisibleAreaCover");
    public static readonly Template analoguePointerPrefab = At("Prefabs/UI/AnaloguePointer");
    public static readonly Template AnalogPadTop = At("Prefabs/UI/AnalogPadTop");
    public static readonly Template AnalogPadCenter = At("Prefabs/UI/AnalogPadCenter");
    public static readonly Template AnalogPadMoving = At("Prefabs/UI/AnalogPadMoving");
    public static readonly Template AnalogPadAiming = At("Prefabs/UI/AnalogPadAiming");
    /// <summary>
    /// Three covers for a weapon item follow: this one, one for unavailable weapons and one for no
    /// ammunition. The upgrades menu has its own covers for unpurchased weapons.
    /// </summary>
    public static readonly Template weaponItemCoverPrefab = At("Prefabs/UI/WeaponItemCover");
    public static readonly Template UnavailableWeaponItemCover = At("Prefabs/UI/UnavailableWeaponItemCover");
    public static readonly Template weaponItemNoAmmoCoverPrefab = At("Prefabs/UI/WeaponItemNoAmmoCover");

    public static readonly Template FightSign = At("Prefabs/UI/Ingame/FightSign");
    public static readonly Template CurrentTargetController = At("Prefabs/UI/Ingame/CurrentTargetController");
    public static readonly Template NewAchievementPlate = At("Prefabs/UI/Ingame/NewAchievementPlate");

    /// <summary>
    /// Locked and Unlocked differ by two letters, and each mode has both. The modes open at
    /// different times: with 5 levels completed GlobalGameStats counts survival as unlocked, while
    /// the arena needs 10.
    /// </summary>
    public static readonly Template SurvivalModeLockedMessage = At("Prefabs/UI/Messages/SurvivalModeLockedMessage");
    public static readonly Template ArenaModeLockedMessage = At("Prefabs/UI/Messages/ArenaModeLockedMessage");
    public static readonly Template SurvivalModeUnlockedMessage = At("Prefabs/UI/Messages/SurvivalModeUnlockedMessage");
    public static readonly Template ArenaModeUnlockedMessage = At("Prefabs/UI/Messages/ArenaModeUnlockedMessage");
    public static readonly Template NewUserLevelMenuNotification = At("Prefabs/UI/Messages/NewUserLevelMenuNotification");
    public static readonly Template SimpleUIMessage = At("Prefabs/UI/Messages/SimpleUIMessage");

    public static readonly Template mainMenuTank = At("Prefabs/UI/MainMenu/MainMenuTank");
    public static readonly Template CreditsMenu = At("Prefabs/UI/MainMenu/CreditsMenu");
    public static readonly Template SettingsMenu = At("Prefabs/UI/MainMenu/SettingsMenu");
    public static readonly Template ControlsSettingsMenu = At("Prefabs/UI/MainMenu/ControlsSettingsMenu");
    public static readonly Template StaticControlsCentersSettingsMenu = At("Prefabs/UI/MainMenu/StaticControlsCentersSettingsMenu");
    public static readonly Template FeedbackMenu = At("Prefabs/UI/MainMenu/FeedbackMenu");
    public static readonly Template ICloudMenu = At("Prefabs/UI/MainMenu/ICloudMenu");
    /// <summary>
    /// Confirmation has three templates: this one for loading, the general ConfirmationWindow and
    /// PurchaseConfirmDialog in the upgrades menu.
    /// </summary>
    public static readonly Template ICloudLoadConfirmation = At("Prefabs/UI/MainMenu/ICloudLoadConfirmation");
    public static readonly Template FontLicense1 = At("Prefabs/UI/MainMenu/FontLicense1");
    public static readonly Template FontLicense2 = At("Prefabs/UI/MainMenu/FontLicense2");

    public static readonly Template levelPageIcon = At("Prefabs/UI/LevelSelection/LevelPageIcon");
    public static readonly Template LoadLevelMenu = At("Prefabs/UI/LevelSelection/LoadLevelMenu");

    public static readonly Template PurchaseConfirmDialog = At("Prefabs/UI/UpgradesMenu/PurchaseConfirmDialog");
    /// <summary>
    /// The level marks form a grid of two by two: weapon or tank, and plain or Inactive. Code that
    /// shows reached and unreached levels needs a pair from the same row.
    /// </summary>
    public static readonly Template WeaponLevelIndicator = At("Prefabs/UI/UpgradesMenu/WeaponLevelIndicator");
    public static readonly Template TankLevelIndicator = At("Prefabs/UI/UpgradesMenu/TankLevelIndicator");
    public static readonly Template WeaponLevelIndicatorInactive = At("Prefabs/UI/UpgradesMenu/WeaponLevelIndicatorInactive");
    public static readonly Template TankLevelIndicatorInactive = At("Prefabs/UI/UpgradesMenu/TankLevelIndicatorInactive");
    public static readonly Template ItemPurchaseAvailableIndicator = At("Prefabs/UI/UpgradesMenu/ItemPurchaseAvailableIndicator");
    public static readonly Template WeaponItemCostText = At("Prefabs/UI/UpgradesMenu/WeaponItemCostText");
    public static readonly Template UnpurchasedWeaponCover = At("Prefabs/UI/UpgradesMenu/UnpurchasedWeaponCover");
    /// <summary>
    /// Registered beside UnpurchasedWeaponCover, not in place of it.
    /// </summary>
    public static readonly Template UnpurchasedWeaponCoverNew = At("Prefabs/UI/UpgradesMenu/UnpurchasedWeaponCoverNew");
    /// <summary>
    /// The path says UpgradeButtonPrefab, and it is the only path here that ends in Prefab.
    /// </summary>
    public static readonly Template UpgradeWeaponItem = At("Prefabs/UI/UpgradesMenu/UpgradeButtonPrefab");
    public static readonly Template UpgradeWeaponItemImage = At("Prefabs/UI/UpgradesMenu/UpgradeWeaponItemImage");

    public static readonly Template achievementItem = At("Prefabs/UI/Achievements/AchievementItem");
    /// <summary>
    /// The spelling Ahcievement is in the path as well as in the field. The field can be renamed
    /// with its callers, but the path has to stay equal to the name that the content library knows.
    /// </summary>
    public static readonly Template ahcievementLevelIndicator = At("Prefabs/UI/Achievements/AhcievementLevelIndicator");

    public static readonly Template EditorItemSelectionMenu = At("Prefabs/UI/Editor/EditorItemSelectionMenu");
    public static readonly Template EditorResizeMenu = At("Prefabs/UI/Editor/EditorResizeMenu");
    public static readonly Template EditorLevelCompletedMenu = At("Prefabs/UI/Editor/EditorLevelCompletedMenu");
    /// <summary>
    /// This name starts with LevelEditor, where the neighbouring menus start with Editor.
    /// </summary>
    public static readonly Template LevelEditorSeasonMenu = At("Prefabs/UI/Editor/LevelEditorSeasonMenu");
    public static readonly Template UploadingProgressMenu = At("Prefabs/UI/Editor/UploadingProgressMenu");
    public static readonly Template levelEditorItemPrefab = At("Prefabs/UI/Editor/LevelEditorItem");

    public static readonly Template LevelsListItem = At("Prefabs/UI/CustomLevelLoad/LevelsListItem");
    /// <summary>
    /// The sign for the list of levels; the general one is LoadingSpinnerPrefab.
    /// </summary>
    public static readonly Template LevelsListLoadingSign = At("Prefabs/UI/CustomLevelLoad/LevelsListLoadingSign");

    /// <summary>
    /// This is the list itself under a read-only type, not a copy. Reading it first runs the
    /// initialisers above, so callers find it already filled.
    /// </summary>
    public static IReadOnlyList<Template> All => Registered;

    /// <summary>
    /// Every template has to be made here. One built with new Template directly would work as a
    /// field but be missing from All. Nothing checks for duplicates: the same path given twice
    /// makes two entries. Registered must exist before the first call, or Add would throw on null
    /// and the whole class would fail to initialise.
    /// </summary>
    private static Template At(string path)
    {
        var template = new Template(path);
        Registered.Add(template);
        return template;
    }
}
