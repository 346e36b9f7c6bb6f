/*
 * Plays a scene's visual effects through shared particle systems. Most public methods pick a
 * template and hand it to Emit, which looks up the one system for that template, places, turns and
 * tints it, and has it throw particles. Effects over the interface go through EmitOverUI first, so
 * that they follow the camera's zoom and roll. Explosions are instantiated anew for each blast,
 * weather lives in its own object that Update drives, and emotion marks are left to a helper that
 * calls back into Emit. A static flag, or game time slowed almost to a halt, silences Emit.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>A scene's visual effects. It keeps one long-lived particle system for each, and moves it to wherever it is needed.</summary>
public sealed class EffectsSpawner
{
    /// <summary>
    /// Effects stop only below this scale: at exactly 0.1 they still show, at 0.09 they do not.
    /// </summary>
    private const float SlowestTimeScale = 0.1f;
    private const float BushBlastRadius = 1.33f;
    /// <summary>
    /// Serves the wall and crate shards, and also stands in when an exploded spawner gives no
    /// positive count.
    /// </summary>
    private const int ShardCount = 5;

    /// <summary>
    /// Where a system waits between its creation and the first Emit, which moves it to the effect's
    /// place.
    /// </summary>
    private static readonly Vector2 ParkingPlace = new(-200, 200);
    /// <summary>
    /// Static, so it is not tied to one spawner: the constructor clears it, or a new scene could
    /// start with the effects still silenced by DisableAllParticles.
    /// </summary>
    private static readonly PerRun<bool> disableEffects = new();

    /// <summary>
    /// Keyed by the identity of the template, not its contents, so two templates that compare equal
    /// still get a system each. Entries stay for the life of the spawner, so a system in here must
    /// not be destroyed by its own components.
    /// </summary>
    private readonly Dictionary<Template, ParticleEffect> allParticleSystems = new(ReferenceEqualityComparer.Instance);
    private readonly TileMap.TilesType tilesType;
    private readonly Weather? weather;
    private readonly EmotionMarks emotions;

    /// <summary>
    /// Creates the preset's systems ahead of time, so that their first use need not instantiate
    /// them in the middle of play. A template outside the preset still works: SystemOf creates its
    /// system on demand.
    /// </summary>
    public EffectsSpawner(EffectsSpawnerPreset preset, TileMap.TilesType tilesType)
    {
        disableEffects.Value = false;
        WaveExploPostProcessing.ResetEffectsCount();
        this.tilesType = tilesType;
        emotions = new EmotionMarks(this);
        weather = preset switch
        {
            EffectsSpawnerPreset.GameplayWithRain => Weather.Rain(),
            EffectsSpawnerPreset.GameplayWithSnow => Weather.Snow(),
            _ => null,
        };

        foreach (var template in EffectPresets.SystemsOf(preset, tilesType))
            SystemOf(template);
    }

    public enum EffectsSpawnerPreset
    {
        GameplayNoWeather,
        GameplayWithRain,
        GameplayWithSnow,
        MainMenu,
        RewardedVideoAndShopMenuAndPrizeScene,
        UpgradesShop,
    }

    public enum SleeveType
    {
        Machinegun,
        Minigun,
        Shotgun,
        Cannon,
        Blaster,
    }

    public enum EmotionEffectType
    {
        Exclamation,
        Question,
        Threedots,
        Smiley,
    }

    public enum ShardEffectType
    {
        wall,
        harderWall,
        specialWall,
        crateChunk,
    }

    public bool WeatherSystemActive => weather is not null;

    private static bool DisableEffects => disableEffects.Value || Clock.Scale < SlowestTimeScale;

    /// <summary>Whether a point lies more than a cell outside the screen. Nothing does until there is a tank to follow.</summary>
    public static bool IsFarFromCamera(Vector2 coords)
    {
        if (GameplayCommons.TryInstance?.playersTankController is null)
            return false;

        // The axes are tested apart, so being beyond the border on one of them is enough, and a
        // point exactly on the border counts as far.
        var distance = Vector2.Abs(Camera.Main.Position - coords);
        return distance.X >= GlobalCommons.Instance.DynamicHorizontalScreenBorderPlusOneCell
            || distance.Y >= GlobalCommons.Instance.DynamicVerticalScreenBorderDistancePlusOneCell;
    }

    /// <summary>
    /// Picks a point in the camera's rectangle, widened by one cell on each side and then shifted
    /// by the offset. With half extents of 8 by 5 and a cell of 1, x lies within 9 of the shifted
    /// centre and y within 6.
    /// </summary>
    public static Vector2 GetRandomWeatherElementSpawnPosition(Vector2 offset)
    {
        var reach = Camera.Main.HalfExtents + new Vector2(GlobalCommons.gridSize);
        return Camera.Main.Position + offset + reach * new Vector2(Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f));
    }

    public void Update() => weather?.Update();

    public void DisableAllParticles()
    {
        // The flag stops later calls to Emit, while the loop below switches off the systems that
        // exist already. Both are needed, as particles in flight would otherwise play on.
        disableEffects.Value = true;
        weather?.Disable();
        foreach (var (template, system) in allParticleSystems)
        {
            // The smile is spared because EmotionMarks emits it even when effects are disabled,
            // which needs its system to be active.
            if (template != Prefabs.smileyParticleSystemEffect)
                system.Owner.Active = false;
        }
    }

    /// <summary>A tongue of flame out of a barrel that is turned so.</summary>
    public void CreateShotFlareEffect(Vector2 coords, float rotation, Rgba color) =>
        Emit(Prefabs.shotFlareEffectPS, coords, rotation: rotation, tint: color);

    /// <summary>Throws a spent casing out of the side of a turret.</summary>
    public void SpawnProjectileSleevesEffect(SceneObject turret, SleeveType type) =>
        Emit(EffectPresets.SleevesOf(type), turret.Position, rotation: turret.Rotation);

    public void CreateHitEffect(Vector2 coords, Rgba? color = null) => Emit(Prefabs.hitEffectPS, coords, tint: color ?? ShotColors.Gunfire);

    public void SpawnBulletHitSparksEffect(Vector2 coords) =>
        Emit(Prefabs.BulletHitSparksParticleSystemEffect, coords, Rng.Cosmetic.Range(2, 5));

    public void SpawnBulletDisappearEffect(Vector2 coords) => Emit(Prefabs.bulletDisappearEffectPS, coords);

    public void CreateLaserHitEffect(Vector2 coords, Rgba color) => Emit(Prefabs.laserHitEffectPS, coords, tint: color);

    public void CreateRailgunEffect(Vector2 coords, Rgba color) => Emit(Prefabs.railgunBeamEffectPS, coords, tint: color);

    public void CreateTracksDirtEffect(Vector2 coords) => Emit(Prefabs.tracksDirtEffectPS, coords, tint: EffectPresets.DirtOf(tilesType));

    public void SpawnSmoke(Vector2 coords, int count, float scatterRadius) => Emit(Prefabs.smokeEffectPS, coords, count, scatterRadius);

    public void CreateDarkSmokeEffect(Vector2 coords, int count, float scatterRadius) =>
        Emit(Prefabs.darkSmokeEffectPS, coords, count, scatterRadius);

    public void SpawnWallShards(Vector2 coords) => Emit(Prefabs.wallShardEffectPS, coords, ShardCount);

    public void SpawnHarderWallShards(Vector2 coords) => Emit(Prefabs.harderWallShardEffectPS, coords, ShardCount);

    public void SpawnSpecialWallShards(Vector2 coords) => Emit(Prefabs.specialWallShardEffectPS, coords, ShardCount);

    public void SpawnCrateShards(Vector2 coords) => Emit(Prefabs.crateShardEffectPS, coords, ShardCount);

    public void CreateLeavesFallEffect(Vector2 coords) => Emit(EffectPresets.LeavesOf(tilesType), coords, Rng.Cosmetic.Range(12, 16));

    public void CreateSpawnerSpawnEffect(Vector2 coords, bool ignoreChecks)
    {
        // Without a level the fog test yields null, which is not true, so the effect shows. With
        // ignoreChecks neither distance nor fog can hold it back.
        if (!ignoreChecks
            && (IsFarFromCamera(coords) || GameplayCommons.TryInstance?.visibilityController.CheckCoverNearPoint(coords) == true))
            return;

        Emit(Prefabs.SpawnerSpawnEffect_Flash, coords);
        Emit(Prefabs.SpawnerSpawnEffect_Sparks, coords, 6);
    }

    /// <summary>
    /// A count of zero or less falls back to five pieces.
    /// </summary>
    public void CreateSpawnerExplodedEffect(Vector2 coords, int count) =>
        Emit(Prefabs.ExplodedSpawnerParticleSystemEffect, coords, count > 0 ? count : ShardCount);

    /// <summary>Shows a blast and blows away the bushes around it. All blasts look alike, whatever their radius.</summary>
    public void CreateExplosionEffect(Vector2 coords, float radius, bool playSound, bool spawnDarkSmoke)
    {
        // Bushes are dealt with before the check of DisableEffects, so a blast clears them even
        // when it shows and sounds nothing. Outside a level there is no tracker and the step is
        // skipped.
        if (GameplayCommons.TryInstance?.enemiesTracker.AllBushes is { } bushes)
        {
            // Runs from the end, so that a bush leaving the list as it is destroyed does not make
            // the loop pass over another.
            for (var i = bushes.Count - 1; i >= 0; i--)
            {
                if (Vector2.Distance(bushes[i].Position, coords) < BushBlastRadius)
                    bushes[i].DestroyBush();
            }
        }

        if (DisableEffects)
            return;

        // Each blast gets an object of its own, so blasts close together do not move one another's
        // flash. Schedule must be called, as it is what removes the object after its lifetime.
        Prefabs.ExplosionEffect_Flash.Instantiate(coords).Get<SelfDestructAfterTime>().Schedule();
        if (playSound)
            SoundManager.instance.PlayExplosionSound();
    }

    public void CreateEmotionEffect(EmotionEffectType type, Vector2 coords, EnemyTankController etc) => emotions.Show(type, coords, etc);

    public void SpawnCoinFlyoffEffect(Vector2 coords, BonusController.BonusType coinType)
    {
        // The flash of a hit shows for any bonus; a coin follows only if CoinOf has a template for
        // this type.
        CreateHitEffect(coords);
        if (EffectPresets.CoinOf(coinType) is { } coin)
            Emit(coin, coords);
    }

    /// <summary>Tosses a coin over the interface, upright and of one size on screen however the camera has zoomed and rolled.</summary>
    public void SpawnOverUICoinFlyoffEffect(Vector2 coords, float xScale = 1) => EmitOverUI(Prefabs.overUICoinFlyoffParticleSystem, coords);

    public void SpawnOverUIFlare(Vector2 coords) => EmitOverUI(Prefabs.UIFlareParticleSystemEffect, coords);

    public void SpawnPrizeCoinPickupEffect(Vector2 coords) =>
        Emit(Prefabs.PrizeCoinPickupParticleSystemEffect, coords, Rng.Cosmetic.Range(2, 6));

    /// <summary>Lets off a firework, which picks its own place on the screen.</summary>
    public void SpawnFireworksEffect(Vector2 coords)
    {
        // The system may have been switched off, so it is activated before it emits. The check
        // keeps this from undoing DisableAllParticles.
        if (!DisableEffects)
            SystemOf(Prefabs.LevelCompleteFireworks).Owner.Active = true;
        EmitOverUI(Prefabs.LevelCompleteFireworks, Camera.Main.Position);
    }

    public void SpawnPurchaseEffect(Vector2 coords) => EmitOverUI(Prefabs.PurchaseParticleSystemEffect, coords);

    // These four show nothing: the blast and the rockets' own trails cover them.
    public void SpawnExplosionDecal(Vector2 coords)
    {
    }

    public void CreateTankExplodedEffect(Vector2 coords)
    {
    }

    public void SpawnMissileLaunchSmokeParticles(Vector2 coords, float rotation)
    {
    }

    public void CreateFlareEffect(Vector2 coords, float scaleFactor)
    {
    }

    /// <summary>
    /// The common way to show an effect. Since calls for one template share a system, each call
    /// sets position, rotation and tint afresh: a missing tint becomes white instead of keeping the
    /// last caller's colour. Only evenIfDisabled gets past both the flag and the slow-time check.
    /// </summary>
    internal void Emit(
        Template template, Vector2 coords, int count = 1, float scatter = 0, float rotation = 0, Rgba? tint = null,
        bool evenIfDisabled = false)
    {
        if (DisableEffects && !evenIfDisabled)
            return;

        // The system has to be in place before it emits, as the particles start from its current
        // state.
        var system = SystemOf(template);
        (system.Owner.Position, system.Owner.Rotation, system.Tint) = (coords, rotation, tint ?? Rgba.White);
        system.Emit(count, scatter);
    }

    /// <summary>
    /// Scales the system by the camera's zoom and turns it with the camera, which cancels both on
    /// screen. If the camera shows twice the default size, the scale is 2 and the effect looks as
    /// large as before.
    /// </summary>
    private void EmitOverUI(Template template, Vector2 coords)
    {
        SystemOf(template).Scale = Camera.Main.Size / CameraController.DEFAULT_ORTO;
        Emit(template, coords, rotation: Camera.Main.Owner.Rotation);
    }

    /// <summary>
    /// Finds the template's system, or creates and remembers it on first use. The template must
    /// carry a ParticleEffect.
    /// </summary>
    private ParticleEffect SystemOf(Template template)
    {
        if (!allParticleSystems.TryGetValue(template, out var system))
            allParticleSystems[template] = system = template.Instantiate(ParkingPlace).Get<ParticleEffect>();
        return system;
    }
}
