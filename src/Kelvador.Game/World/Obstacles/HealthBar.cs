using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>
/// The small hit-point bar over an obstacle, a spawner or an enemy. Most things are never hit, so make one at the first hit:
/// <c>(bar ??= HealthBar.Over(Owner)).Show(fraction)</c>. It follows what it is over, upright, and goes when that goes.
/// </summary>
public sealed class HealthBar : Component
{
    public const float hpDisplayTime = 2;

    private const float FadeTime = 0.5f;
    private const int ShakeFrames = 10;

    private static readonly Vector2 BarOffset = new(-0.4f, 0.7f);
    private static readonly Vector2 BackgroundOffset = new(-0.05f, 0);

    private SceneObject anchor = null!;
    private SpriteRenderer bar = null!, background = null!;
    private double lastTimeShownHP = double.NegativeInfinity;
    private float targetLength = 1, lengthStep;
    private int damagedTimeout;

    /// <summary>Whether the last hit is recent enough for the bar to show.</summary>
    public bool IsShowing => Clock.Since(lastTimeShownHP) < hpDisplayTime;

    /// <summary>The filled share of the bar as it is drawn now.</summary>
    public float Length { get; private set; } = 1;

    public static HealthBar Over(SceneObject anchor)
    {
        var owner = Prefabs.enemyHPBarPrefab.Instantiate();
        var healthBar = owner.Get<HealthBar>();
        healthBar.anchor = anchor;
        healthBar.bar = owner.Get<SpriteRenderer>();
        healthBar.background = Prefabs.enemyHPBarUnderlyingPrefab.Instantiate(BackgroundOffset, parent: owner).Get<SpriteRenderer>();
        return healthBar;
    }

    /// <summary>Answers a hit: shows the bar, shakes it and lets it shrink to the share of hit points that is left.</summary>
    public void Show(float fraction)
    {
        targetLength = MathF.Max(fraction, GlobalCommons.MINIMUM_SMALL_HP_BAR_WIDTH);
        lengthStep = MathF.Abs(Length - targetLength) / GlobalCommons.SMALL_HP_BAR_SCALE_SPEED_FACTOR;
        damagedTimeout = ShakeFrames;
        lastTimeShownHP = Clock.Fixed;
    }

    public void Hide() => lastTimeShownHP = double.NegativeInfinity;

    protected override void OnLateFrame()
    {
        if (!anchor.Exists())
        {
            Owner.Destroy();
            return;
        }

        // Only made invisible: switched off, it would never learn that its anchor has gone.
        if (!IsShowing)
        {
            bar.Alpha = background.Alpha = 0;
            return;
        }

        Length = FMath.MoveFloatStepClamp(Length, targetLength, lengthStep);
        bar.Stretch = new Vector2(Length, 1);
        bar.Alpha = background.Alpha = MathF.Min(1, (hpDisplayTime - Clock.Since(lastTimeShownHP)) / FadeTime);
        damagedTimeout = Math.Max(0, damagedTimeout - 1);
        var shake = new Vector2(Rng.Cosmetic.Sign, Rng.Cosmetic.Sign) * (GlobalCommons.HPBarShakeFactor * damagedTimeout);
        Position = anchor.Position + BarOffset + shake;
    }
}
