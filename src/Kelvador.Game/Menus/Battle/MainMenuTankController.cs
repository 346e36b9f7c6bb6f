/*
 * Switches a tank between two states: it idles until its rest is over, then is pushed toward a
 * point and rests again once near it. The hull and the turret are separate children: forces act on
 * the hull's body, while the turret is set on top of it each frame and turns by its own endless
 * tween. InitTank must run first, because it makes the parts that the frame and physics callbacks
 * use.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Menus;

/// <summary>A tank of the menu's battle. It rests, drives somewhere, and looks about with its turret.</summary>
public sealed class MainMenuTankController : Component
{
    private const float ArrivalDistance = 1;
    private const float RollingSpeed = 0.1f;
    private const float TorqueShare = 0.5f;
    private const float ExplosionShake = 5;

    private MainMenuTanksController tanksController = null!;
    private SceneObject tankTurret = null!;
    private Body baseRB = null!;
    private HullSteering steering = null!;
    private TrackAnimation tracks = null!;
    private Vector2 currentMovePoint;
    private double restEndsAt;
    private float currentSpeed;
    private bool slowdownTanks;

    public enum TankState
    {
        idling = 0,
        moving = 1,
    }

    public TankState currentState { get; private set; }

    /// <summary>
    /// Where the tank really is: the forces move the hull's body, not this component's object, so
    /// distances are measured from here.
    /// </summary>
    public Vector2 HullPosition { get => baseRB.Position; set => baseRB.Position = value; }

    public void InitTank(MainMenuTanksController tanksController, WeaponTypes weaponType, bool slowdownTanks)
    {
        (this.tanksController, this.slowdownTanks) = (tanksController, slowdownTanks);
        var sprites = TankSprites.OfEnemy(weaponType);
        // The hull must be a direct child of this object, because another hull that bumps into it
        // looks for the tank on its parent.
        var tankBase = Prefabs.enemyTankBasePrefab.Instantiate(Position, Rng.Angle, Owner);
        tankBase.Add(new MainMenuTankBaseController(this));
        tankBase.Get<SpriteRenderer>().Sprite = sprites.Hull1;
        tankTurret = Prefabs.enemyTurretPrefab.Instantiate(Position, Rng.Angle, Owner);
        tankTurret.Get<SpriteRenderer>().Sprite = sprites.Gun;
        baseRB = tankBase.Get<Body>();
        steering = new HullSteering(baseRB);
        tracks = new TrackAnimation(tankBase.Get<SpriteRenderer>(), sprites);
        restEndsAt = Clock.Fixed + Rng.Range(0.5f, 2f);
        this.Repeat(LookAround);
    }

    /// <summary>Takes it off the field; it comes back from outside the screen after a rest.</summary>
    public void ResetTank(bool showExplosion)
    {
        // Comes before the move below, or the blast would appear at the new place outside the
        // screen.
        if (showExplosion)
        {
            tanksController.effectsSpawner.CreateExplosionEffect(HullPosition, radius: 1, playSound: true, spawnDarkSmoke: true);
            tanksController.ShakeCamera(ExplosionShake);
        }

        Rest();
        HullPosition = RandomPoints.GetRandomOffScreenPoint() * Rng.Range(1f, 1.5f);
    }

    /// <summary>
    /// Drives straight away from the other tank, even out of a rest. At (2, 0), with the other at
    /// (1, 0) and a factor of 2, the new point is (4, 0).
    /// </summary>
    public void ProcessOtherTankCollision(MainMenuTankController otherTank) =>
        DriveTo(HullPosition + (HullPosition - otherTank.HullPosition) * Rng.Range(1f, 3f));

    protected override void OnFrame()
    {
        if (currentState == TankState.idling)
        {
            if (Clock.Fixed > restEndsAt)
                DriveTo(RandomPoints.GetRandomMovePoint());
            return;
        }

        // Speed along either axis is enough, and a tank that is held in place doesn't roll its
        // tracks.
        if (Vector2.Abs(baseRB.Velocity) is { X: > RollingSpeed } or { Y: > RollingSpeed })
            tracks.Roll();
        if (Vector2.Distance(HullPosition, currentMovePoint) <= ArrivalDistance)
            Rest();
    }

    protected override void OnLateFrame() => tankTurret.Position = HullPosition;

    protected override void OnPhysicsStep()
    {
        if (currentState != TankState.moving)
            return;

        var way = currentMovePoint - HullPosition;
        // The way is normalized, so the push is as strong far from the point as near it.
        baseRB.AddForce(way.Normalized * currentSpeed);
        steering.RotateBodyToDirection(way, currentSpeed * TorqueShare, tanksController.effectsSpawner);
    }

    private Tween LookAround()
    {
        // Read anew for each tween, so that a look starts from where the last one ended.
        var angle = tankTurret.LocalRotation;
        return tankTurret.TweenRotation(angle + Geometry.AngleBetween(angle, Rng.Angle), Rng.Range(0.5f, 1f))
            .Eased(Ease.InOutCubic).Delayed(Rng.Range(0.5f, 1.5f));
    }

    private void Rest()
    {
        currentState = TankState.idling;
        restEndsAt = Clock.Fixed + (slowdownTanks ? Rng.Range(3f, 5f) : Rng.Range(1f, 3f));
    }

    private void DriveTo(Vector2 point)
    {
        (currentState, currentMovePoint) = (TankState.moving, point);
        // Drawn once per drive and used as a force, with half of it passed on for turning.
        currentSpeed = slowdownTanks ? Rng.Range(9f, 13f) : Rng.Range(10f, 25f);
    }
}
