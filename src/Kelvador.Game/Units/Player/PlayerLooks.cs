/*
 * Holds what the player's tank shows and changes it on request or over time. The tank controller
 * must create the hull and turret first, because the constructor takes its renderers from them.
 * Update runs every frame, even for a wreck, while Animate runs only for a living tank. ShowGun,
 * FlashGun and the hit flash share the turret's renderer.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Units;

/// <summary>The sprites of the player's tank: its gun, tracks, recoil, hit flash, smoke and wreck.</summary>
internal sealed class PlayerLooks
{
    private const float smokeEmitTimeout = 0.08f;
    private const float GunBounce = 0.3f;
    private const float GunBounceStep = 0.05f;

    // Under steady fire the tank flashes without a break, just when it must be easiest to find.
    private const float FlashStrength = 0.35f;

    private readonly PlayersTankController tank;
    private readonly SpriteRenderer tankBaseSR, tankTurretSR, shadow;
    private readonly float initialTurretScale;
    private readonly HitFlash flash;
    private readonly TrackAnimation tracks;
    private readonly DamageSmoke smoke = new(smokeEmitTimeout);

    public PlayerLooks(PlayersTankController tank)
    {
        this.tank = tank;
        tankBaseSR = tank.TankBase.Get<SpriteRenderer>();
        tankTurretSR = tank.TankTurret.Get<SpriteRenderer>();
        shadow = tank.TankBase.Find<SpriteRenderer>("Shadow");
        // The resting size, read before any bounce can change it. Update brings the gun back to
        // this.
        initialTurretScale = tank.TankTurret.LocalScale.X;
        flash = new HitFlash(tankBaseSR, tankTurretSR) { Strength = FlashStrength };
        tracks = new TrackAnimation(tankBaseSR, TankSprites.OfPlayer(WeaponTypes.machinegun));
        Recoil = new TurretRecoil(tank.TankBase, tank.TankTurret);
    }

    public TurretRecoil Recoil { get; }

    /// <summary>
    /// The scale is uniform, so X stands for both axes.
    /// </summary>
    private float GunScale { get => tank.TankTurret.LocalScale.X; set => tank.TankTurret.LocalScale = new Vector2(value); }

    public void SetAlpha(float alpha) => tankBaseSR.Alpha = tankTurretSR.Alpha = shadow.Alpha = alpha;

    public void ShowGun(WeaponTypes weapon, bool bounce)
    {
        tankTurretSR.Sprite = TankSprites.OfPlayer(weapon).Gun;
        // Clears the flash that FlashGun may have left, so the new gun starts in its plain
        // colours.
        tankTurretSR.Flash = 0;
        // Set from the resting size, not added to the current one, so quick weapon changes cannot
        // make the gun grow further.
        if (bounce)
            GunScale = initialTurretScale + GunBounce;
    }

    public void FlashGun() => tankTurretSR.Flash = FlashStrength;

    public void ShowHit() => flash.Start();

    public void ShowWreck()
    {
        // Animate is not called for a dead tank, so a flash still running here would have nothing
        // to advance it.
        flash.Stop();
        tankTurretSR.Enabled = false;
        tankBaseSR.Sprite = TankSprites.PlayersBaseDestroyedSprite;
        tankBaseSR.SortingLayer = SortingLayers.TankMovePointer;
    }

    /// <summary>What goes on whether the tank lives or not.</summary>
    public void Update()
    {
        Recoil.Update();
        smoke.Update(tank.HullPosition, tank.HPPercentage);
        GunScale = FMath.MoveFloatStepClamp(GunScale, initialTurretScale, GunBounceStep);
    }

    /// <summary>What only a living tank does.</summary>
    public void Animate()
    {
        // The hit flash comes first: while it runs the tracks stand still, even if the tank is
        // moving.
        if (flash.IsRunning)
            flash.Update();
        else if (tank.GetTankVelocity() != Vector2.Zero)
            tracks.Roll();
    }
}
