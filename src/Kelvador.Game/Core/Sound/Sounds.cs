/*
 * Builds the whole set of clips once, when Instance is first needed, and shares it with all the
 * sound code. Effect and Music, imported from SoundClip, make single clips by name, while Variants
 * makes numbered series from which SoundManager picks at random. The music arrays are used by
 * position instead: the menu and battle tracks rotate in the order given here, and the jingles are
 * chosen by index.
 */
using Kelvador.Engine.Audio;
using static Kelvador.Engine.Audio.SoundClip;

namespace Kelvador.Game.Core;

/// <summary>Every clip of the game. One that is heard over and over comes in variants.</summary>
public sealed class Sounds
{
    /// <summary>
    /// The number must match the clips that exist under this name: 3 asks for machinegun-shot-1,
    /// machinegun-shot-2 and machinegun-shot-3.
    /// </summary>
    public readonly SoundClip[] machinegunShot = Variants("machinegun-shot", 3);
    public readonly SoundClip[] minigunShot = Variants("minigun-shot", 3);
    /// <summary>
    /// Sounds with a single clip can still vary, since SoundManager may give them a random pitch.
    /// </summary>
    public readonly SoundClip shotgunFire = Effect("shotgun-fire");
    public readonly SoundClip[] cannonFire = Variants("cannon-fire", 2);
    public readonly SoundClip homingMissileLaunch = Effect("homing-missile-launch");
    public readonly SoundClip laserStart = Effect("laser-start");
    public readonly SoundClip railgunShotSnd = Effect("railgun-shot");
    public readonly SoundClip ricochetShot = Effect("ricochet-shot");
    public readonly SoundClip ricochetBounce = Effect("ricochet-bounce");
    public readonly SoundClip minePlaceSnd = Effect("mine-place");
    public readonly SoundClip cantPlaceMine = Effect("cant-place-mine");
    public readonly SoundClip weaponSwitchSnd = Effect("weapon-switch");
    public readonly SoundClip bombBeep = Effect("bomb-beep");

    public readonly SoundClip[] bulletHitObstacle = Variants("bullet-hit-obstacle", 3);
    public readonly SoundClip[] barrelHit = Variants("barrel-hit", 2);
    public readonly SoundClip[] crateHit = Variants("crate-hit", 2);
    public readonly SoundClip crateCrash = Effect("crate-crash");
    public readonly SoundClip[] brickSound = Variants("brick", 2);
    public readonly SoundClip spawnerExplosion = Effect("spawner-explosion");

    public readonly SoundClip[] coinPickup = Variants("coin-pickup", 3);
    public readonly SoundClip ammoPickup = Effect("ammo-pickup");
    public readonly SoundClip healthPickup = Effect("health-pickup");
    public readonly SoundClip bonusPickup = Effect("bonus-pickup");
    public readonly SoundClip radarBonusPickup = Effect("radar-bonus-pickup");
    public readonly SoundClip bonusWearoff = Effect("bonus-wearoff");
    public readonly SoundClip freezing = Effect("freezing");
    public readonly SoundClip unfreeze = Effect("unfreeze");

    public readonly SoundClip enemySpawn = Effect("enemy-spawn");
    public readonly SoundClip enemyEmojiSound = Effect("enemy-emoji");
    public readonly SoundClip fightVoice = Effect("fight-voice");
    public readonly SoundClip tileSetIn = Effect("tile-set-in");
    public readonly SoundClip thunder = Effect("thunder");
    /// <summary>
    /// The three loop clips, this one and the two for the engine, go to SoundLoops, whose sources
    /// repeat them until stopped.
    /// </summary>
    public readonly SoundClip rainLoop = Effect("rain-loop");
    public readonly SoundClip engineIdleLoop = Effect("engine-idle-loop");
    /// <summary>
    /// Replaces the idle loop on the same source once the tank has kept moving for a few frames.
    /// </summary>
    public readonly SoundClip engineRevving = Effect("engine-revving");

    public readonly SoundClip buttonClick = Effect("button-click");
    public readonly SoundClip levelSelect = Effect("level-select");
    public readonly SoundClip notAvailable = Effect("not-available");
    public readonly SoundClip swooshIn = Effect("swoosh-in");
    public readonly SoundClip swooshOut = Effect("swoosh-out");
    public readonly SoundClip shopBuy = Effect("shop-buy");
    public readonly SoundClip newAchievement = Effect("new-achievement");
    public readonly SoundClip rewadWinSound = Effect("reward-win");
    public readonly SoundClip prizeDrop = Effect("prize-drop");
    public readonly SoundClip prizePunch = Effect("prize-punch");
    public readonly SoundClip prizeBreak = Effect("prize-break");
    public readonly SoundClip prizeBoxPop = Effect("prize-box-pop");
    public readonly SoundClip fireworkSound = Effect("firework");

    /// <summary>
    /// Larger series make the same clip less likely to be heard twice in a row, though a random
    /// pick can still repeat one.
    /// </summary>
    public readonly SoundClip[] enemyHitSounds = Variants("enemy-hit", 4);
    public readonly SoundClip[] coinSounds = Variants("coin", 4);
    public readonly SoundClip[] sparkSounds = Variants("spark", 3);
    public readonly SoundClip[] ricochetSounds = Variants("ricochet", 3);
    public readonly SoundClip[] explosions = Variants("explosion", 4);
    public readonly SoundClip[] sleeves = Variants("sleeve", 3);

    /// <summary>
    /// A rotation must hold at least one track, because MusicPlayer indexes it and takes a
    /// remainder by its length.
    /// </summary>
    public readonly SoundClip[] musicMenus = [Music("roll-call"), Music("workshop")];
    /// <summary>
    /// Tracks can be added or removed freely above that minimum, as the rotation follows the
    /// array's length.
    /// </summary>
    public readonly SoundClip[] musicGameplay = [Music("iron-charge"), Music("dune-raid"), Music("cold-steel")];

    /// <summary>The win jingle, then the lose jingle.</summary>
    public readonly SoundClip[] musicJingles = [Music("win"), Music("lose")];

    /// <summary>
    /// One shared instance matters beyond saving work: MusicPlayer and SoundLoops compare the
    /// playing clip with the clips held here to tell whether the right sound is already on.
    /// </summary>
    public static Sounds Instance { get; } = new();

    /// <summary>
    /// Counting starts at 1, so the names end in 1 up to and including the count.
    /// </summary>
    private static SoundClip[] Variants(string name, int count) => [.. Enumerable.Range(1, count).Select(n => Effect($"{name}-{n}"))];
}
