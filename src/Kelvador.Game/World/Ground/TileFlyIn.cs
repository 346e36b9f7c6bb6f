using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>Lets a tile tumble into place in the intro. Only its picture moves; a wall's collider stands from the start.</summary>
public sealed class TileFlyIn : Component
{
    /// <summary>Seconds from the start of the scene by which every tile has landed.</summary>
    public const float AllTilesSetTime = LongestDelay + lerpTime;

    private const float ShortestDelay = 0.1f, LongestDelay = 1;
    private const float lerpTime = 0.25f;
    private const float StartScale = 0.33f;

    private static readonly PerRun<int> NextRemovalDelay = new(() => 1);

    private SpriteRenderer tileSr = null!;
    private Quaternion initialRotation;
    private double awakeTime;
    private float lerpPosition;
    private int updateCounter, destroyDelayFrames;
    private bool isInView, tileSetIn;

    /// <summary>The frames that the next tile to be retired waits, so that one goes each frame.</summary>
    public static int destroyDelayFrameOffset { get => NextRemovalDelay.Value; set => NextRemovalDelay.Value = value; }

    /// <summary>For breakable walls, which have further use for their renderer.</summary>
    public bool LeaveAfterTilemapCreation { get; init; }

    /// <summary>Hides the tile, which the ground mesh now draws, and queues it for removal.</summary>
    public void FinalizeTileState()
    {
        tileSr.Enabled = false;
        destroyDelayFrames = destroyDelayFrameOffset++;
    }

    protected override void OnStart()
    {
        tileSr = Owner.Get<SpriteRenderer>();
        tileSr.Alpha = 0;

        var hub = GlobalCommons.Instance;
        var distance = Vector2.Abs(Position - GameplayCommons.Instance.playersTankController.Position);
        isInView = distance.X <= hub.DynamicHorizontalScreenBorderPlusOneCell
            && distance.Y <= hub.DynamicVerticalScreenBorderDistancePlusOneCell;
        if (isInView || LeaveAfterTilemapCreation)
            return;

        tileSetIn = true;
        tileSr.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (tileSetIn)
        {
            if (LeaveAfterTilemapCreation || (destroyDelayFrames > 0 && --destroyDelayFrames == 0))
                FinalizeTile();
            return;
        }

        updateCounter++;
        if (updateCounter == 2)
            Initialize();
        else if (updateCounter > 2 && Clock.Fixed > awakeTime)
            Animate();
    }

    private static Quaternion RandomOrientation()
    {
        // Even over all orientations: two circles whose radii share a unit between their squares.
        var random = Rng.Cosmetic;
        var share = random.Value;
        var first = random.Direction * MathF.Sqrt(1 - share);
        var second = random.Direction * MathF.Sqrt(share);
        return new Quaternion(first.X, first.Y, second.X, second.Y);
    }

    private void Initialize()
    {
        initialRotation = RandomOrientation();
        awakeTime = Clock.Fixed + Rng.Cosmetic.Range(ShortestDelay, LongestDelay);
    }

    private void Animate()
    {
        if (lerpPosition == 0 && isInView)
            SoundManager.instance.PlayTileSetInSound();

        lerpPosition = MathF.Min(1, lerpPosition + Clock.Delta / lerpTime);
        tileSetIn = lerpPosition == 1;

        // The tile turns in space and is seen from straight above.
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Lerp(initialRotation, Quaternion.Identity, lerpPosition));
        tileSr.Pose = new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0) * float.Lerp(StartScale, 1, lerpPosition);
        tileSr.Alpha = lerpPosition;
    }

    private void FinalizeTile()
    {
        if (!LeaveAfterTilemapCreation)
            (Owner.TryGet<Collider>() is null ? Owner : (Entity)tileSr).Destroy();
        Destroy();
    }
}
