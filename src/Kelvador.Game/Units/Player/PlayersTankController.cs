/*
 * Runs the player's tank from its creation to its wreck. OnAttach builds the hull, turret and
 * looks and leaves them invisible; ActivatePlayer later shows the tank and unlocks the controls.
 * OnFrame turns the turret and OnPhysicsStep steers the hull, and both first go through
 * UpdateVelocity, which drives the body and tells whether the player is in control. Damage comes
 * in through ApplyDamage, whose fatal hit creates the PlayerDeath that OnFrame then updates in
 * place of the controls.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>The player's tank: it drives and aims as the controls say, and takes the damage. The arsenal does the firing.</summary>
public sealed class PlayersTankController : Component, IDamageable
{
    public const float LOW_PLAYER_HP_TRESHHOLD = 0.25f;
    public const float EXTREMELY_LOW_PLAYER_HP_TRESHHOLD = 0.1f;

    private const float ColliderShrink = 0.833f;
    private const float TorqueFactor = 12;
    /// <summary>
    /// Turns a rotation factor into degrees per unit of Clock.Delta: a factor of 2 and a delta of
    /// 0.02 give a step of 2 * 90 * 0.02 = 3.6 degrees.
    /// </summary>
    private const float DegreesPerRotationFactor = 90;
    /// <summary>
    /// Compared with the squared length of the velocity, so the engine sound changes at a speed of
    /// about 2.24.
    /// </summary>
    private const float EngineSoundSpeedSquared = 5;
    private const float RepairsPerFullHealth = 3.86f;
    /// <summary>
    /// Counted in calls of UpdateVelocity, not in seconds. Frames and physics steps both use it up,
    /// and each new contact sets it back to three.
    /// </summary>
    private const int SlowdownUpdates = 3;

    private const float BarrelLength = 0.85f;
    private const float TwinBarrelAngle = 13;

    private Body baseRB = null!;
    private HullSteering steering = null!;
    private PlayerLooks looks = null!;
    /// <summary>
    /// Null until the fatal hit.
    /// </summary>
    private PlayerDeath? death;
    private float movementSpeedFactor;
    private float damageMultiplier = 1;
    private int slowdownTicker;
    private bool machinegunBarreldTicker;

    public SceneObject TankBase { get; private set; } = null!;

    public SceneObject TankTurret { get; private set; } = null!;

    /// <summary>Where the tank is, for everybody.</summary>
    public Vector2 HullPosition => TankBase.Position;

    public float hitPoints { get; private set; }

    public float hitPointsMax { get; private set; }

    public float MaxHP => hitPointsMax;

    /// <summary>
    /// A fraction from 0 to 1, not a number out of 100.
    /// </summary>
    public float HPPercentage => hitPoints / hitPointsMax;

    public bool PlayerDead => hitPoints <= 0;

    /// <summary>Whether the intro is over and the tank has been handed to the player.</summary>
    public bool PlayerActive { get; private set; }

    public float GetPlayerDamageMultiplier() => damageMultiplier;

    public Vector2 GetTankVelocity() => baseRB.Velocity;

    public void ActivatePlayer()
    {
        // Undoes the zero alpha that OnAttach set.
        SetAlpha(1);
        Battle.Effects.CreateSpawnerSpawnEffect(HullPosition, ignoreChecks: false);
        PlayerActive = true;
        Battle.Level.playerActivationTime = Clock.Fixed;
    }

    public void SetAlpha(float alpha) => looks.SetAlpha(alpha);

    public void SetTurretSprite(bool doBounce) => looks.ShowGun(Battle.Arsenal.SelectedWeapon, doBounce);

    public void SetTurretFlashSprite() => looks.FlashGun();

    public void SetMaxTurretShiftFactor() => looks.Recoil.Kick();

    /// <summary>The muzzle. The machine gun has two, and each call gives the other one.</summary>
    public Vector2 GetBarrelPoint()
    {
        var direction = TankTurret.Up;
        if (Battle.Arsenal.SelectedWeapon == WeaponTypes.machinegun)
        {
            // The flag starts false, so the first point lies at -13 degrees and the next at +13.
            // Asking for the point has a side effect: an extra call swaps the barrels for the next
            // shot. Other weapons leave the flag alone.
            direction = direction.Rotated(machinegunBarreldTicker ? TwinBarrelAngle : -TwinBarrelAngle);
            machinegunBarreldTicker = !machinegunBarreldTicker;
        }

        return HullPosition + direction * BarrelLength;
    }

    /// <summary>Slows the tank for a moment: it is shoving something.</summary>
    public void UpdateCollisionTicker() => slowdownTicker = SlowdownUpdates;

    public void PickupHealthBonus()
    {
        // PlayerDead is derived from the hit points, so healing a wreck would bring it back to
        // life in the middle of its death sequence.
        if (PlayerDead)
            return;

        // With a maximum of 100, a pickup gives about 25.9 points; a tank at 90 stops at 100.
        hitPoints = MathF.Min(hitPoints + hitPointsMax / RepairsPerFullHealth, hitPointsMax);
        Battle.Hud.UpdatePlayerHP(HPPercentage);
    }

    public void ApplyDamage(float amount, DamageTypes damageType)
    {
        // Shots still in flight must not undo a level that has been won.
        var isVulnerable = !PlayerDead && !Battle.State.LevelCompletionPending && !Battle.State.GameplayStopped;
        if (isVulnerable)
            TakeHit(amount, damageType);

        Battle.Hud.UpdatePlayerHP(HPPercentage);
        // The first test was taken before the hit, the second after it. Both let only the hit that
        // kills go on, so the death sequence begins once and later shots at the wreck change
        // nothing.
        if (!isVulnerable || !PlayerDead)
            return;

        looks.ShowWreck();
        death = PlayerDeath.Begin(HullPosition);
    }

    // The level builder goes on to lay out the fog around the tank, so its body cannot wait for the start.
    protected override void OnAttach()
    {
        hitPoints = hitPointsMax = PlayerBalance.armorUpgradeValues[Battle.Progress.TankArmorLevel];
        movementSpeedFactor = PlayerBalance.speedUpgradeValues[Battle.Progress.TankSpeedLevel];

        TankBase = Prefabs.playerTankBasePrefab.Instantiate(Owner);
        TankTurret = Prefabs.playerTurretPrefab.Instantiate(Owner);
        BodyRandomRotationSetter.RandomlyRotate(TankBase);
        BodyRandomRotationSetter.RandomlyRotate(TankTurret);
        TankBase.Get<CircleCollider>().Radius *= ColliderShrink;

        // The order matters from here: the steering needs the body, PlayerLooks reads TankBase and
        // TankTurret from this object, and SetAlpha goes through looks.
        baseRB = TankBase.Get<Body>();
        steering = new HullSteering(baseRB);
        looks = new PlayerLooks(this);
        SetAlpha(0);
    }

    protected override void OnStart()
    {
        Prefabs.aimingLinePrefab.Instantiate();
        SetTurretSprite(doBounce: false);
        damageMultiplier = ProgressIndicatorHelper.GetDamageMultiplier();
    }

    protected override void OnFrame()
    {
        // Comes before the death check, so that a wreck still smokes and its recoil and gun scale
        // settle.
        looks.Update();
        BushController.CheckPlayerHidden();
        if (PlayerActive)
            Battle.Sound.UpdateEngineSound(baseRB.Velocity.LengthSquared() > EngineSoundSpeedSquared);

        if (PlayerDead)
        {
            death?.Update();
            return;
        }

        // The turret turns only under the player's control, but the flash and the tracks go on
        // without it.
        if (UpdateVelocity())
            RotateTurret(Battle.Touches.ShootingVector);
        looks.Animate();
    }

    protected override void OnPhysicsStep()
    {
        if (!PlayerDead && UpdateVelocity())
            steering.RotateBodyToDirection(Battle.Touches.MovementVector, TorqueFactor, Battle.Effects);
    }

    /// <summary>Drives as the stick says; false while the player is not at the tank's controls.</summary>
    private bool UpdateVelocity()
    {
        // While a guided rocket flies, and for a period after it, the tank takes no orders. The
        // early return writes no velocity and leaves the slowdown count as it is.
        var guidesRocket = Battle.Arsenal.ActiveGuidedRocket.Exists() || Battle.Arsenal.GuidedRocketAftershotPeriodActive;
        if (!PlayerActive || guidesRocket || Battle.State.GameplayStopped)
            return false;

        var velocity = Battle.Touches.MovementVector * movementSpeedFactor;
        if (slowdownTicker > 0)
        {
            slowdownTicker--;
            velocity /= 2;
        }

        baseRB.Velocity = velocity;
        return true;
    }

    private void RotateTurret(Vector2 direction)
    {
        // The normal speed is for aiming by touch without auto-aim. Any other aiming uses the
        // auto-aim speed, scaled by the selected weapon.
        var factor = Battle.Touches.AimsByTouch && !Battle.Touches.ShootTouchController.IsAutoaiming()
            ? GameplayCommons.ROTAION_SPEED_FACTOR_NORMAL
            : GameplayCommons.ROTAION_SPEED_FACTOR_AUTOAIM * Battle.Arsenal.SelectedWeaponController.GetAutoaimTurretRotationSpeedMod();
        TankTurret.Rotation = Geometry.TurnToward(TankTurret.Rotation, direction.Heading, factor * DegreesPerRotationFactor * Clock.Delta);
    }

    private void TakeHit(float amount, DamageTypes damageType)
    {
        // These three are a share of the tank's own hit points, whatever the difficulty.
        if (damageType is not (DamageTypes.explosiveBarrelDamage or DamageTypes.suicideEnemyDamage or DamageTypes.bombBonusDamage))
            amount *= damageMultiplier;

        // The flash and the sound also come in a tutorial, where only the hit points are spared.
        looks.ShowHit();
        if (damageType != DamageTypes.laserDamage)
            Battle.Sound.PlayEnemyHitSound(damageType);
        // Stops at zero, which is what PlayerDead tests and keeps the health bar's fraction from
        // going negative.
        if (!Battle.IsTutorial)
            hitPoints = MathF.Max(hitPoints - amount, 0);
    }
}
