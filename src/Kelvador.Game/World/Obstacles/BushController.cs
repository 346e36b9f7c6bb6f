namespace Kelvador.Game.World;

/// <summary>A bush, which a blast can strip away; and the test of whether the player is hiding under bushes.</summary>
public sealed class BushController : Component
{
    private const float PLAYERHALFWIDTH = 0.445f;
    private const float BUSHHALFWIDTH = 0.6f;
    private const float PLAYER_HIDE_TIMEOUT = 0.75f;

    /// <summary>How much of the tank's square must be covered.</summary>
    private const float playerArea = 0.85f * 4 * PLAYERHALFWIDTH * PLAYERHALFWIDTH;

    private const int FewestFramesToSkip = 5, MostFramesToSkip = 9;
    private const float SeedlingScale = 0.5f;
    private const float ShortestGrowthDelay = 0.1f, LongestGrowthDelay = 0.5f, GrowthTime = 0.7f;

    private static readonly PerRun<SharedState> Shared = new(() => new SharedState());

    private SpriteRenderer bushSR = null!;
    private int showFrameCounter;

    /// <summary>The frames that the next bush to be shown waits, so that one grows in each frame.</summary>
    public static int showFrameOffset { get => Shared.Value.ShowFrameOffset; set => Shared.Value.ShowFrameOffset = value; }

    /// <summary>Whether the player has been under cover for a while without firing or being seen.</summary>
    public static bool PlayerHidden => Shared.Value.HiddenToReport;

    /// <summary>Called every frame; it looks only every few.</summary>
    public static void CheckPlayerHidden()
    {
        var state = Shared.Value;
        if (state.FramesToSkip-- > 0)
            return;

        state.FramesToSkip = Rng.Range(FewestFramesToSkip, MostFramesToSkip + 1);
        var gameplay = GameplayCommons.Instance;
        var player = gameplay.playersTankController.TankBase.Position;
        var covered = 0f;
        foreach (var bush in gameplay.enemiesTracker.AllBushes)
            covered += GetPlayerBushHiddenArea(bush.Position, player);

        state.HiddenSince = covered >= playerArea ? state.HiddenSince ?? Clock.Fixed : null;
        state.HiddenToReport = state.HiddenSince is { } since && Clock.Since(since) > PLAYER_HIDE_TIMEOUT;
    }

    /// <summary>Makes a player under cover wait anew to count as hidden.</summary>
    public static void ResetHiddenTimestamp()
    {
        if (Shared.Value.HiddenSince is not null)
            Shared.Value.HiddenSince = Clock.Fixed;
    }

    /// <summary>The area that a bush's square shares with the tank's.</summary>
    public static float GetPlayerBushHiddenArea(Vector2 bushPosition, Vector2 playerPosition)
    {
        var bush = Area.Around(bushPosition, new Vector2(2 * BUSHHALFWIDTH));
        var shared = bush.Intersect(Area.Around(playerPosition, new Vector2(2 * PLAYERHALFWIDTH))).Size;
        return shared.X * shared.Y;
    }

    public void ShowBush() => showFrameCounter = showFrameOffset++;

    public void DestroyBush()
    {
        if (!this.Exists())
            return;

        GameplayCommons.Instance.effectsSpawner.CreateLeavesFallEffect(Position);
        GameplayCommons.Instance.enemiesTracker.UnTrack(this);
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        bushSR = Owner.Get<SpriteRenderer>();
        bushSR.Alpha = 0;
        Owner.LocalScale = new Vector2(SeedlingScale);
        GameplayCommons.Instance.enemiesTracker.Track(this);
    }

    protected override void OnFrame()
    {
        if (showFrameCounter > 0 && --showFrameCounter == 0)
            GrowIn();
    }

    private void GrowIn()
    {
        if (EffectsSpawner.IsFarFromCamera(Position))
        {
            Owner.LocalScale = Vector2.One;
            bushSR.Alpha = 1;
            return;
        }

        var delay = Rng.Cosmetic.Range(ShortestGrowthDelay, LongestGrowthDelay);
        Owner.TweenScale(1, GrowthTime).Delayed(delay).Unscaled();
        bushSR.TweenAlpha(1, GrowthTime).Delayed(delay).Unscaled();
    }

    private sealed class SharedState
    {
        public int ShowFrameOffset = 1, FramesToSkip = FewestFramesToSkip;
        public double? HiddenSince;
        public bool HiddenToReport;
    }
}
