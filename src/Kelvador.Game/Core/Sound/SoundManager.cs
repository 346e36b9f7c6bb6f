/*
 * Gives the rest of the game one place to ask for music and sound, and applies the mute flags
 * before anything starts. Music goes to a MusicPlayer, short cues to a shared CueRing, and the
 * engine and rain to SoundLoops; the laser start and two menu sounds have sources of their own.
 * Cues that can come in bursts pass a CueThrottle first. OnFrame carries out a pending music
 * restore and then steps the fade. The loops run only as long as their update methods are called,
 * so OnAttach stops them when the scene changes.
 */
using Kelvador.Engine.Audio;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>The one player of all music and sound cues. The first one made outlives every scene; later copies remove themselves.</summary>
public sealed class SoundManager : Component
{
    private const float hitSoundTimeout = 0.05f;
    private const float coinCountSoundTimeout = 0.075f;
    private const float prizeDropSoundTimeout = 0.1f;
    private const float tileSetInSoundTimeout = 0.1f;
    private const float hitSoundsVolume = 0.9f;
    private const float LaserStartVolume = 0.7f;
    /// <summary>
    /// Slow motion above this scale keeps the engine and rain audible; below it the game counts as
    /// standing still.
    /// </summary>
    private const float StandstillTimeScale = 0.01f;

    /// <summary>
    /// Damage of these types makes no hit sound in PlayHit.
    /// </summary>
    private static readonly DamageTypes[] ignoreHitSoundWeapons = [DamageTypes.laserDamage, DamageTypes.shockDamage];
    private static readonly PerRun<SoundManager?> Live = new();
    /// <summary>
    /// Both flags live outside the component, so they can be read and set without creating a
    /// manager.
    /// </summary>
    private static readonly PerRun<(bool Music, bool Sound)> Muted = new();

    private readonly MusicPlayer music = new(Device);
    private readonly CueRing ring = new(Device);
    private readonly SoundLoops loops = new(Device);
    private readonly SoundSource interfaceSoundsAudioSource = new(Device);
    private readonly SoundSource laserStartAudioSource = new(Device) { Volume = LaserStartVolume };

    /// <summary>
    /// Each kind of target has its own throttle, so a burst of enemy hits does not swallow a crate
    /// hit in the same moment.
    /// </summary>
    private readonly CueThrottle enemyHits = new(hitSoundTimeout);
    private readonly CueThrottle crateHits = new(hitSoundTimeout);
    private readonly CueThrottle barrelHits = new(hitSoundTimeout);
    private readonly CueThrottle obstacleHits = new(hitSoundTimeout);
    private readonly CueThrottle coinCounts = new(coinCountSoundTimeout);
    private readonly CueThrottle prizeDrops = new(prizeDropSoundTimeout);
    private readonly CueThrottle tileSetIns = new(tileSetInSoundTimeout);

    /// <summary>
    /// Set by RestoreMusic and cleared by the next OnFrame, so several requests within one frame
    /// start the music once.
    /// </summary>
    private bool RestoreMusicFlag;
    /// <summary>
    /// Kept so that a restore or an unmute, which are not told the level's result, can pick the
    /// same jingle again.
    /// </summary>
    private bool lastJingleWasWin;

    /// <summary>
    /// A new value needs a case in MusicPlayer.Play, which throws for types it does not know.
    /// </summary>
    public enum MusicType
    {
        GameplayMusic,
        MenusMusic,
        JingleMusic,
    }

    /// <summary>Made on first use if no scene has held one, so that a run can start in any scene.</summary>
    public static SoundManager instance => Live.Value ??= new SceneObject(nameof(SoundManager)).Add<SoundManager>();

    /// <summary>Static, like <see cref="soundMuted"/>, so that the saved game can restore it before any manager exists.</summary>
    public static bool musicMuted { get => Muted.Value.Music; set => Muted.Value.Music = value; }

    /// <summary>
    /// Checked when a cue is about to start, so cues already sounding on the ring play to their end
    /// after muting. The loops stop at their next update call.
    /// </summary>
    public static bool soundMuted { get => Muted.Value.Sound; set => Muted.Value.Sound = value; }

    /// <summary>
    /// Changes only when music is requested while unmuted. The initial value makes an early
    /// RestoreMusic start a menu track.
    /// </summary>
    public MusicType LastPlayedMusicType { get; private set; } = MusicType.MenusMusic;

    private static IAudioDevice Device => Runtime.Current.Audio;

    private static Sounds Clips => Sounds.Instance;

    /// <summary>
    /// Outside a battle TryInstance is null and matches neither pattern, so only the mute flag and
    /// the time scale count there.
    /// </summary>
    private static bool LoopsAreHushed =>
        soundMuted || Clock.Scale < StandstillTimeScale
        || GameplayCommons.TryInstance is { GamePaused: true } or { levelStateController.GameplayStopped: true };

    /// <summary>Starts music of a type, unless such music is playing. The level's result picks the jingle.</summary>
    public void ToggleMusic(MusicType musicType, bool levelResolutionIsCompleted = false, bool doFadeIn = true)
    {
        // Recorded before the mute check, so a jingle requested in silence is still the right one
        // if the music is unmuted afterwards.
        if (musicType == MusicType.JingleMusic)
            lastJingleWasWin = levelResolutionIsCompleted;
        if (musicMuted)
        {
            // This is also how ToggleMusicMute silences the music: it flips the flag and then
            // calls this method.
            music.Stop();
            return;
        }

        LastPlayedMusicType = musicType;
        music.Play(musicType, levelResolutionIsCompleted, doFadeIn);
    }

    /// <summary>Fades the music to silence, in which it goes on playing.</summary>
    public void FadeOutMusic()
    {
        // While muted the source is already stopped, so there is nothing to fade.
        if (!musicMuted)
            music.FadeOut();
    }

    public void StopMusic() => music.Stop();

    /// <summary>Starts the last type of music again on the next frame.</summary>
    public void RestoreMusic() => RestoreMusicFlag = true;

    public void ToggleMusicMute(MusicType musicType)
    {
        musicMuted = !musicMuted;
        // After muting, this call stops the music; after unmuting, it starts the given type with a
        // fade-in. The stored result matters only if that type is the jingle.
        ToggleMusic(musicType, lastJingleWasWin);
    }

    public void ToggleSoundMute() => soundMuted = !soundMuted;

    /// <summary>
    /// Goes through the device, so it is not limited to the sources held here.
    /// </summary>
    public void StopAllAudioSources() => Device.StopAll();

    /// <summary>Called every frame by the player's tank.</summary>
    public void UpdateEngineSound(bool tankMoving)
    {
        // Stopping is repeated every frame while any of these conditions holds. Once they clear,
        // the next call finds the source idle and starts the loop again, so no separate resume is
        // needed.
        if (!GlobalCommons.Progress.EngineSoundEnabled || LoopsAreHushed
            || GameplayCommons.TryInstance is { playersTankController.PlayerDead: true })
            loops.StopEngine();
        else
            loops.RunEngine(tankMoving);
    }

    /// <summary>Called every frame of a rainy level.</summary>
    public void UdateRainSound()
    {
        // Rain ignores the engine sound setting and the player's death; only the shared conditions
        // silence it.
        if (LoopsAreHushed)
            loops.StopRain();
        else
            loops.RunRain();
    }

    // Weapons
    public void PlayMachinegunShotSound() => Play(Any(Clips.machinegunShot), spread: 0.3f);
    /// <summary>
    /// A spread of 0.3 gives each shot a random pitch between 0.7 and 1.3, so rapid fire does not
    /// sound mechanical.
    /// </summary>
    public void PlayMinigunShotSound() => Play(Any(Clips.minigunShot), 0.75f, spread: 0.3f);
    public void PlayShotgunShotSound() => Play(Clips.shotgunFire, 0.6f, spread: 0.1f);
    public void PlayCannonShotSound() => Play(Any(Clips.cannonFire), 0.7f);
    public void PlayHomingMissileShotSound() => Play(Clips.homingMissileLaunch, 0.8f);
    public void PlayRailgunShotSound() => Play(Clips.railgunShotSnd);
    public void PlayRicochetShotSound() => Play(Clips.ricochetShot);
    public void PlayRicochetBounceSound() => Play(Clips.ricochetBounce);
    public void PlayMinePlaceSound() => Play(Clips.minePlaceSnd);
    public void PlayCantPlaceMineSound() => Play(Clips.cantPlaceMine);
    public void PlayWeaponSwitchSound() => Play(Clips.weaponSwitchSnd);
    public void PlayBombBeepSound() => Play(Clips.bombBeep, 0.4f);
    /// <summary>
    /// The spread gives a pitch of 0.9 to 1.1 and the shift lowers it to 0.7 to 0.9. CueRing
    /// applies a shift only together with a spread that is not zero.
    /// </summary>
    public void PlaySleeveFallSound() => Play(Any(Clips.sleeves), 0.28f, spread: 0.1f, shift: -0.2f);

    public void PlayLaserStartSound()
    {
        // A call while the sound is still playing is ignored, so repeated calls do not restart it.
        // Its own source also keeps ring cues from cutting it off.
        if (!laserStartAudioSource.IsPlaying)
            PlayOn(laserStartAudioSource, Clips.laserStart);
    }

    // Hits and blasts
    public void PlayEnemyHitSound(DamageTypes damageType) => PlayHit(enemyHits, damageType, Clips.enemyHitSounds, hitSoundsVolume);
    public void PlayCrateHitSound(DamageTypes damageType) => PlayHit(crateHits, damageType, Clips.crateHit, 1);
    public void PlayBarrelHitSound(DamageTypes damageType) => PlayHit(barrelHits, damageType, Clips.barrelHit, 1);
    /// <summary>
    /// The variant is picked before the throttle is asked, so a random number is drawn even for a
    /// cue that is then dropped.
    /// </summary>
    public void PlayBulletHitObstacleSound() => PlayThrottled(obstacleHits, Any(Clips.bulletHitObstacle), 0.8f, spread: 0.3f);
    /// <summary>
    /// The volume is random as well as the pitch, from 0.17 to 0.3, which keeps frequent ricochets
    /// in the background.
    /// </summary>
    public void PlayRicochetSound() => Play(Any(Clips.ricochetSounds), Rng.Cosmetic.Range(0.17f, 0.3f), spread: 0.1f);
    public void PlaySparkSound() => Play(Any(Clips.sparkSounds));
    public void PlayBrickSound() => Play(Any(Clips.brickSound));
    public void PlayCrateCrashSound() => Play(Clips.crateCrash);
    public void PlayExplosionSound() => Play(Any(Clips.explosions));
    public void PlaySpawnerExplosionSound() => Play(Clips.spawnerExplosion, 1.2f);

    // Pickups and bonuses
    public void PlayCoinPickupSound() => Play(Any(Clips.coinPickup), spread: 0.2f);
    public void PlayAmmoPickupSound() => Play(Clips.ammoPickup, 0.7f);
    public void PlayHealthPickupSound() => Play(Clips.healthPickup);
    public void PlayBonusPickupSound() => Play(Clips.bonusPickup);
    public void PlayRadarBonusSound() => Play(Clips.radarBonusPickup);
    public void PlayBonusWearoffSound() => Play(Clips.bonusWearoff);
    public void PlayCrateFreezeSound() => Play(Clips.freezing);
    public void PlayUnfreezeSound() => Play(Clips.unfreeze);

    // The battlefield
    public void PlayTileSetInSound() => PlayThrottled(tileSetIns, Clips.tileSetIn, 0.75f, spread: 0.05f);
    public void PlayFightVoiceSound() => Play(Clips.fightVoice);
    public void PlayEnemySpawnSound() => Play(Clips.enemySpawn);
    public void PlayEnemyEmojiSound() => Play(Clips.enemyEmojiSound, spread: 0.1f);
    public void PlayThunderSound() => Play(Clips.thunder, spread: 0.2f);

    // Menus and prizes
    public void PlayButtonClickSound() => PlayOn(interfaceSoundsAudioSource, Clips.buttonClick);
    /// <summary>
    /// Shares its source with the button click, so whichever comes later cuts the other off.
    /// </summary>
    public void PlayLevelSelectSound() => PlayOn(interfaceSoundsAudioSource, Clips.levelSelect);
    public void PlayNotAvailableSound() => Play(Clips.notAvailable);
    public void PlaySwooshInSound() => Play(Clips.swooshIn);
    public void PlayShooshOutSound() => Play(Clips.swooshOut);
    public void PlayShopBuySound() => Play(Clips.shopBuy, 0.75f);
    /// <summary>
    /// With no spread the pitch is exactly 1, and only the choice of variant differs from coin to
    /// coin.
    /// </summary>
    public void PlayCoinCountSound() => PlayThrottled(coinCounts, Any(Clips.coinSounds), 1, spread: 0);
    public void PlayNewAchievementSound() => Play(Clips.newAchievement);
    public void PlayRewadWinSound() => Play(Clips.rewadWinSound);
    public void PlayPrizeDropSound() => PlayThrottled(prizeDrops, Clips.prizeDrop, 1, spread: 0.1f);
    public void PlayPrizePunchSound() => Play(Clips.prizePunch, spread: 0.2f);
    public void PlayPrizeBreakSound() => Play(Clips.prizeBreak);
    public void PlayPrizeBoxPopSound() => Play(Clips.prizeBoxPop, 0.8f, spread: 0.1f);
    public void PlayFireworkSound() => Play(Clips.fireworkSound, spread: 0.2f);

    protected override void OnAttach()
    {
        // The first manager to attach claims the slot. Any other destroys its owner and returns
        // before it can subscribe to scene changes.
        if ((Live.Value ??= this) != this)
        {
            Owner.Destroy();
            return;
        }

        // The source of the music belongs to this object, so a track can play on from one scene
        // into the next.
        Owner.KeepAcrossScenes = true;

        // Whoever kept the loops going has gone with the scene, and cannot stop them any more.
        Scene.Changed += _ =>
        {
            loops.StopEngine();
            loops.StopRain();
        };
    }

    protected override void OnFrame()
    {
        if (RestoreMusicFlag)
        {
            // Cleared first, so a request is used up even when the music is muted and ToggleMusic
            // only stops it.
            RestoreMusicFlag = false;
            ToggleMusic(LastPlayedMusicType, lastJingleWasWin);
        }

        // Comes after the restore, so music restarted in this frame takes its first fade step at
        // once.
        music.StepFade();
    }

    private static SoundClip Any(SoundClip[] variants) => Rng.Cosmetic.Pick(variants);

    private static void PlayOn(SoundSource source, SoundClip clip)
    {
        if (soundMuted)
            return;

        // Volume and pitch are left as the source has them, which is how the laser start keeps the
        // volume set when its source was made.
        source.Clip = clip;
        source.Play();
    }

    private void Play(SoundClip clip, float volume = 1, float spread = 0, float shift = 0)
    {
        if (!soundMuted)
            ring.Play(clip, volume, spread, shift);
    }

    private void PlayThrottled(CueThrottle throttle, SoundClip clip, float volume, float spread)
    {
        // The mute flag is tested first, so cues dropped by muting do not use up the throttle's
        // interval.
        if (!soundMuted && throttle.TryPass())
            Play(clip, volume, spread);
    }

    // A beam's hit is silent, yet it takes its turn at the throttle.
    private void PlayHit(CueThrottle throttle, DamageTypes damageType, SoundClip[] variants, float volume)
    {
        // The order matters: TryPass records the time when it succeeds, so testing the damage type
        // earlier would stop beam hits from holding back other hits. The variant is drawn only
        // once all three tests have passed.
        if (!soundMuted && throttle.TryPass() && Array.IndexOf(ignoreHitSoundWeapons, damageType) < 0)
            Play(Any(variants), volume, spread: 0.3f);
    }
}
