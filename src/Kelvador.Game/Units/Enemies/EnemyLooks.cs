/*
 * Draws a unit's state on and around its hull. The constructor reads the unit's weapon, boss flag,
 * hull and gun, so the body must be built first. Update then runs each frame the unit is enabled,
 * even during a freeze, while hits and marks arrive as separate calls between those updates.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>How a unit shows what happens to it: tracks, recoil, hit flash, health bar, smoke, ice and the marks over its head.</summary>
internal sealed class EnemyLooks
{
    private const float smokeEmitTimeout = 0.15f;
    private const float RollingSpeed = 0.1f;
    private const float BossScale = 1.3f;

    private readonly EnemyTankController unit;
    private readonly IceCover ice;
    private readonly HitFlash flash;
    private readonly TrackAnimation tracks;
    private readonly DamageSmoke smoke = new(smokeEmitTimeout);
    private HealthBar? bar;

    public EnemyLooks(EnemyTankController unit)
    {
        this.unit = unit;
        var sprites = TankSprites.OfEnemy(unit.weaponController.WeaponType, unit.isBoss);
        var (hull, gun) = (unit.TankBase.Get<SpriteRenderer>(), unit.TankTurret.Get<SpriteRenderer>());
        hull.Sprite = unit.canMove ? sprites.Hull1 : TankSprites.EnemyTowerBase;
        gun.Sprite = sprites.Gun;

        // A boss turret keeps size 1; only a boss that drives gets the larger shadow and ice.
        var size = unit.isBoss && unit.canMove ? BossScale : 1;
        unit.TankBase.Find("Shadow").LocalScale *= size;

        ice = new IceCover(unit.Owner, size);
        flash = new HitFlash(hull, gun);
        tracks = new TrackAnimation(hull, sprites);
        Recoil = new TurretRecoil(unit.TankBase, unit.TankTurret);
    }

    public TurretRecoil Recoil { get; }

    public bool IsBarShowing => bar is { IsShowing: true };

    /// <summary>
    /// Damage stops at zero, so 30 points left of 40 give 0.75 and a dead unit gives 0.
    /// </summary>
    private float HitPointsFraction => unit.hitPoints / unit.hitPointsMax;

    public void ShowHit()
    {
        flash.Start();
        (bar ??= HealthBar.Over(unit.TankBase)).Show(HitPointsFraction);
    }

    public void ShowMark(EffectsSpawner.EmotionEffectType mark) =>
        Battle.Effects.CreateEmotionEffect(mark, unit.HullPosition + new Vector2(0, GlobalCommons.gridSize / 2), unit);

    /// <summary>The exclamation mark, unless a bonus keeps the unit from noticing anything.</summary>
    public void ShowSurprise()
    {
        if (!Battle.State.IsInvisibilityActive && !Battle.State.IsFreezeActive)
            ShowMark(EffectsSpawner.EmotionEffectType.Exclamation);
    }

    public void Update()
    {
        var position = unit.HullPosition;
        Recoil.Update();

        // The flash goes first: tracks stand still until it ends, even on a moving tank. Speed is
        // judged per axis, so a velocity of (0.05, 0.3) rolls them and (0.05, 0.05) does not.
        if (flash.IsRunning)
            flash.Update();
        else if (unit.canMove && !Battle.IsWithinBox(unit.baseRB.Velocity, Vector2.Zero, RollingSpeed))
            tracks.Roll();

        // Stays outside the freeze check below, so the ice is updated during a freeze while the
        // smoke pauses.
        if (ice.Update(position))
            Battle.Effects.CreateSpawnerSpawnEffect(position, ignoreChecks: false);
        if (!Battle.State.IsFreezeActive)
            smoke.Update(position, HitPointsFraction);
    }
}
