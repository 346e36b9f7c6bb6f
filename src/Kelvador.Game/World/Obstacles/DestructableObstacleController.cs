/*
 * Keeps the hit points of one obstacle and turns damage into a flash, a sound, a health bar and
 * finally its breaking. OnStart sets the hit points and registers the obstacle with the enemies
 * tracker; ApplyDamage lowers them and calls Break at zero, which unregisters it. OnFrame runs
 * only while there is a flash to count down or a crate waiting for the win, so whatever starts a
 * flash must also enable the component, as ApplyDamage does.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Game.World.DestructableObstacleTypes;

namespace Kelvador.Game.World;

/// <summary>A crate, a barrel or a wall that can be shot down. The tile map draws the walls; their own renderer only flashes.</summary>
public sealed class DestructableObstacleController : Component, IDamageable
{
    private const float WallFlashAlpha = 0.7f;

    private SpriteRenderer obstacleSpriteRenderer = null!;
    private HealthBar? hpBar;
    /// <summary>
    /// Drawn for each obstacle, so that crates left at the end of a level pop at different moments.
    /// </summary>
    private float levelCompleteBreakTimeout;
    private int flashFrames;
    private bool isSpecialPrizeCrate;

    public required DestructableObstacleTypes destructableObstacleType { get; init; }

    /// <summary>Its normal look, whose white silhouette shows when it is hit.</summary>
    public required Sprite ObstacleSprite { get; set; }

    /// <summary>The look of a crate that holds a prize.</summary>
    public Sprite? PrizeSprite { get; init; }

    /// <summary>
    /// Stays 0 until OnStart, and ApplyDamage ignores hits until then.
    /// </summary>
    public float hitPoints { get; private set; }

    public float hitPointsMax { get; private set; }

    // Looked up on first use, by when a prize crate has its final look.
    private Sprite ObstacleFlashSprite => field ??= Materials.FlashWhiteMaterial.SpriteOf(ObstacleSprite.Name);

    private bool BreaksOnLevelComplete => destructableObstacleType == bonusCrate && !isSpecialPrizeCrate
        && GlobalCommons.Instance.gameplayMode is not (GlobalCommons.GameplayModes.EditorLevel or GlobalCommons.GameplayModes.CustomLevel);

    /// <summary>
    /// Any type other than the two named counts as a wall, so a new kind of loose object has to be
    /// added here.
    /// </summary>
    public bool IsWallSegment() => destructableObstacleType is not (explosiveBarrel or bonusCrate);

    /// <summary>Makes a crate one of the secret room's, which hold coins and never pop by themselves.</summary>
    public void InitSpecialPrizeCrate()
    {
        // Needs the renderer from OnAttach, and has to come before the first hit, because the
        // flash sprite is looked up once and then kept.
        isSpecialPrizeCrate = true;
        obstacleSpriteRenderer.Sprite = ObstacleSprite = PrizeSprite ?? ObstacleSprite;
    }

    /// <summary>Hands a wall's picture over to the tile map, at the end of the intro.</summary>
    public void ProcessAfterFlashSetup()
    {
        if (!IsWallSegment())
            return;

        // From here on the renderer holds the white silhouette for good, and a flash only switches
        // it on and off.
        obstacleSpriteRenderer.Sprite = ObstacleFlashSprite;
        obstacleSpriteRenderer.Alpha = WallFlashAlpha;
        obstacleSpriteRenderer.Enabled = false;
    }

    public void ApplyDamage(float amount, DamageTypes damageType)
    {
        // A broken barrel stays in the world until its fuse runs out; without this check another
        // hit would break it again and add a second fuse.
        if (hitPoints <= 0)
            return;

        // Set before the tutorial is asked, so a hit that it refuses still flashes but costs no
        // hit points.
        flashFrames = GlobalCommons.FlashFrameCount;
        Enabled = true;
        var gameplay = GameplayCommons.Instance;
        if (gameplay.tutorialController is { } tutorial && !tutorial.CheckDamageAllowed(destructableObstacleType))
            return;

        // Clamping at zero makes the exact comparison below reliable: 10 points less a boosted 15
        // give 0, not -5.
        hitPoints = MathF.Max(0, hitPoints - Battle.Boosted(amount));
        if (destructableObstacleType == bonusCrate)
            SoundManager.instance.PlayCrateHitSound(damageType);
        else if (destructableObstacleType == explosiveBarrel)
            SoundManager.instance.PlayBarrelHitSound(damageType);

        if (hitPoints == 0)
            Break(gameplay, damageType);
        else if (destructableObstacleType != crackedIndestructibleWall)
            (hpBar ??= HealthBar.Over(Owner)).Show(hitPoints / hitPointsMax);
    }

    protected override void OnAttach() => obstacleSpriteRenderer = Owner.Get<SpriteRenderer>();

    protected override void OnStart()
    {
        levelCompleteBreakTimeout =
            Rng.Range(LevelStateController.levelCompleteCratesBreakTimeoutMin, LevelStateController.levelCompleteCratesBreakTimeoutMax);
        hitPoints = hitPointsMax = HitPointsOf(destructableObstacleType);
        if (Owner.Parent is not null)
            Owner.SetParent(null, keepWorldPlace: true);

        var gameplay = GameplayCommons.Instance;
        gameplay.enemiesTracker.Track(this);
        if (!IsWallSegment() && IsInView())
            gameplay.effectsSpawner.CreateSpawnerSpawnEffect(Position, ignoreChecks: false);
    }

    protected override void OnFrame()
    {
        var waitsForWin = BreaksOnLevelComplete;
        // The pop goes through ApplyDamage like a shot, so it plays the hit sound and ends in
        // Break. The timestamp is null until the level is won.
        if (waitsForWin && GameplayCommons.Instance.levelStateController.LevelCompletedTimestamp is { } wonAt
            && Clock.Since(wonAt) >= levelCompleteBreakTimeout)
            ApplyDamage(ObstacleBreaking.Overkill, DamageTypes.levelCompletePopDamage);

        // The count drops before it is tested, so a count of 3 shows lit, lit, then normal: the
        // last step restores the look before the component sleeps.
        if (flashFrames > 0)
            ShowFlash(--flashFrames > 0);

        // A level can hold well over a thousand walls: they sleep until the next hit.
        Enabled = waitsForWin || flashFrames > 0;
    }

    /// <summary>
    /// A corner piece has half the points of a plain wall, and types not listed get a plain wall's.
    /// </summary>
    private static float HitPointsOf(DestructableObstacleTypes type) => type switch
    {
        explosiveBarrel => GlobalBalance.GetExplBarrelHP(),
        bonusCrate => GlobalBalance.GetCrateHP(),
        harderBrickWall => GlobalBalance.GetHarderWallHP(),
        specialWall => GlobalBalance.GetSpecWallHP(),
        crackedIndestructibleWall => GlobalBalance.GetCrackedIndestrWallHP(),
        cornerBrickWall => GlobalBalance.GetWallHP() / 2,
        _ => GlobalBalance.GetWallHP(),
    };

    private bool IsInView()
    {
        // The two axes are tested separately, so the view is a rectangle around the camera, and a
        // point exactly on its border is outside.
        var (hub, distance) = (GlobalCommons.Instance, Vector2.Abs(Camera.Main.Position - Position));
        return distance.X < hub.horizontalCameraBorderWithCompensation && distance.Y < hub.verticalCameraBorderWithCompensation;
    }

    private void ShowFlash(bool isLit)
    {
        // Walls toggle the renderer because the tile map draws their normal look; crates and
        // barrels have only this renderer, so they swap sprites and stay visible.
        if (IsWallSegment())
            obstacleSpriteRenderer.Enabled = isLit;
        else
            obstacleSpriteRenderer.Sprite = isLit ? ObstacleFlashSprite : ObstacleSprite;
    }

    private void Break(GameplayCommons gameplay, DamageTypes cause)
    {
        hpBar?.Hide();
        gameplay.enemiesTracker.UnTrack(this);
        if (destructableObstacleType == explosiveBarrel)
        {
            // Returns without destroying the barrel, since the fuse lives on the same object and
            // destroys it after the blast.
            Owner.Add<BarrelFuse>();
            gameplay.tutorialController?.HideBarrelTutorialMessage();
            return;
        }

        if (destructableObstacleType == bonusCrate)
            ObstacleBreaking.BreakCrate(Position, isSpecialPrizeCrate, cause);
        else
            ObstacleBreaking.BreakWall(Position, destructableObstacleType);
        Owner.Destroy();
    }
}
