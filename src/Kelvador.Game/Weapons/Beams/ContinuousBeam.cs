/*
 * Carries what the beams have in common: the shooter, the damage, the cast along the barrel, and
 * the line with a glow at both ends. OnAttach builds the look and the glows and hides them, and
 * OnStart then colours them for the shooter's side. In each update a subclass calls Cast first,
 * since the flicker, glows and sparks all work on the line it lays.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>A ray from a tank's barrel that burns what it meets for as long as it is on. An enemy's goes when the enemy does.</summary>
public abstract class ContinuousBeam : Component
{
    public const float Range = 9;

    private const float laserBeamWidth = 0.15f;
    private const float smokeEmitTimeout = 0.12f;

    private readonly Cooldown puffs = new(smokeEmitTimeout);
    private SceneObject originGlow = null!, hitGlow = null!;
    private BeamLook look = null!;
    private float damagePerSecond;

    public Shooter Shooter { get; private set; }

    public bool BossWeapon { get; set; }

    public bool BeamEnabled => look.IsShown;

    protected Line Line => look.Core;

    protected Rgba Light => look.Light;

    /// <summary>What one update deals to each thing it strikes.</summary>
    protected float Damage => Clock.Delta * (Shooter.IsPlayer ? damagePerSecond : WeaponStrength.OfEnemy(WeaponTypes.laser, BossWeapon));

    /// <summary>
    /// Read once, in OnStart, and only for the player, so a beam that has started keeps its
    /// strength.
    /// </summary>
    protected abstract float PlayersDamagePerSecond { get; }

    /// <summary>
    /// Must come before OnStart, which picks the side's colours and the player's damage by the
    /// Shooter.
    /// </summary>
    public void InitializeEnemyBeam(EnemyTankController etc, bool bossWeapon) => (Shooter, BossWeapon) = (new Shooter(etc), bossWeapon);

    protected override void OnAttach()
    {
        look = MakeLook();
        originGlow = Prefabs.BeamHitPointPrefab.Instantiate(Owner);
        hitGlow = Prefabs.BeamHitPointPrefab.Instantiate(Owner);
        // Show needs the look and both glows, so it comes last.
        Show(false);
    }

    protected override void OnStart()
    {
        puffs.Restart();
        look.ShowSide(Shooter.IsPlayer);
        originGlow.Get<SpriteRenderer>().Color = hitGlow.Get<SpriteRenderer>().Color = look.Light;
        if (Shooter.IsPlayer)
            damagePerSecond = PlayersDamagePerSecond;
    }

    protected override void OnFrame()
    {
        // The beam is an object of its own, so it has to watch for the end of its enemy.
        if (!Shooter.IsPlayer && !Shooter.Enemy.Exists())
            Owner.Destroy();
    }

    protected abstract BeamLook MakeLook();

    protected void Show(bool on) => look.IsShown = originGlow.Active = hitGlow.Active = on;

    /// <summary>Lays the line from the barrel to the first thing in the way, and returns that thing.</summary>
    protected SceneObject? Cast()
    {
        var (origin, direction) = (Shooter.GetBarrelPoint(), Shooter.Turret.Up);
        var isBlocked = Probe.Ray(origin, direction, Range, Shooter.BeamMask, out var hit);
        // An unblocked ray still gets a line, ending 9 units along the turret's direction.
        Line.Span(origin, isBlocked ? hit.Point : origin + direction * Range);
        return isBlocked ? hit.Object : null;
    }

    /// <summary>
    /// A true answer starts the next 0.12 seconds, so ask only once per update.
    /// </summary>
    protected bool IsPuffDue() => puffs.TryRestart();

    protected void Flicker(float darkest)
    {
        // While time stands still the beam keeps its last look.
        if (Clock.Scale <= 0)
            return;

        var random = Rng.Cosmetic;
        (Line.StartColor, Line.EndColor) = (Rgba.Grey(random.Range(darkest, 1)), Rgba.Grey(random.Range(darkest, 1)));
        (Line.StartWidth, Line.EndWidth) = (laserBeamWidth * random.Range(0.1f, 2), laserBeamWidth * random.Range(0.1f, 2));
    }

    protected void PlaceGlows()
    {
        Place(originGlow, Line.Points[0]);
        // The second point is where the cast ended, even if a subclass has added more points after
        // it.
        Place(hitGlow, Line.Points[1]);

        static void Place(SceneObject glow, Vector2 point) =>
            (glow.Position, glow.LocalScale) = (point, new Vector2(Rng.Cosmetic.Range(3, 7.5f), Rng.Cosmetic.Range(3, 7.5f)));
    }

    /// <summary>
    /// The segment runs from its own point to the next, so the last valid number is the count of
    /// points less 2.
    /// </summary>
    protected void SparkOnSegment(int segment) =>
        Battle.Effects.CreateLaserHitEffect(Vector2.Lerp(Line.Points[segment], Line.Points[segment + 1], Rng.Cosmetic.Value), Light);
}
