using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>
/// One enemy unit: a tank, which drives, or a turret, which only turns its gun. This class holds its body, weapon and hit points
/// and sets the order of a frame's work; seeing, deciding, driving and aiming are its collaborators' business.
/// </summary>
public sealed class EnemyTankController : Component, IDamageable
{
    private const float ColliderShrink = 0.8f;
    private const float TowerGunScale = 1.2f;
    private const float BarrelLength = 0.5f;

    // Smaller than a boss looks, so that it still fits through a corridor of one cell.
    private const float BossColliderRadius = 0.57f;

    // Slow enough to be kept at arm's length: a few seconds under a late boss's gun are the end of any tank.
    private const float BossMassFactor = 1.6f;

    private const float SuicideDamageShare = 0.5f;
    private const float SuicideImpulse = 5;
    private const float SuicideRadius = 1.3f;

    private const float DeathExplosionRadius = 1.5f;
    private const int DeathSmokeCount = 5;
    private const float DeathSmokeScatter = 0.6f;
    private const int DefaultDebris = -1;

    // What a random unit may turn out to be. A turret can neither ram nor run away.
    private static readonly WeaponTypes[] TurretLottery =
    [
        WeaponTypes.machinegun, WeaponTypes.shotgun, WeaponTypes.minigun, WeaponTypes.cannon,
        WeaponTypes.homingRocket, WeaponTypes.laser, WeaponTypes.railgun,
    ];

    private static readonly WeaponTypes[] TankLottery = [.. TurretLottery, WeaponTypes.suicide, WeaponTypes.gold];

    private int logicFramesToSkip;

    public enum EnemyTypes
    {
        tank = 0,
        turret = 1,
    }

    public enum EnemyState
    {
        spawning = 0,
        idling = 1,
        moving = 2,
        chasingVisiblePlayer = 3,
        chasingInvisiblePlayer = 4,
        lostPlayer = 5,
    }

    public enum StrafeDirection
    {
        Clockwise = 0,
        CounterClockwise = 1,
        DoNotStrafe = 2,
    }

    // Set by InitializeEnemy, which whoever makes a unit calls at once.
    public EnemyTypes enemyType { get; private set; }
    public bool isBoss { get; private set; }
    public WeaponController weaponController { get; private set; } = null!;

    // Made when the unit starts, before the registry shows it to anyone.
    public SceneObject TankBase { get; private set; } = null!;
    public SceneObject TankTurret { get; private set; } = null!;
    public EnemyParameters Parameters { get; private set; } = null!;
    public float hitPoints { get; private set; }

    public float hitPointsMax => Parameters.hitPointsMax;

    public Vector2 HullPosition => TankBase.Position;

    public bool canMove => enemyType == EnemyTypes.tank;

    public EnemyState currentState => Brain.State;

    public bool SeesPlayer => Sight.SeesPlayer;

    internal bool immediateRolloutFlag { get; private set; }
    internal float minimumPlayerDistanceWhileChasing { get; private set; }
    internal double lastTimeHit { get; private set; } = Battle.LongAgo;

    internal Body baseRB { get; private set; } = null!;
    internal EnemyActivity Activity { get; private set; } = null!;
    internal EnemyLooks Looks { get; private set; } = null!;
    internal EnemySight Sight { get; private set; } = null!;
    internal EnemyBrain Brain { get; private set; } = null!;
    internal EnemyAlerts Alerts { get; private set; } = null!;
    internal EnemyDriver Driver { get; private set; } = null!;
    internal EnemyGunner Gunner { get; private set; } = null!;
    internal ChaseTrail Trail { get; } = new();

    /// <summary>Makes a unit, which has its body from the next frame on.</summary>
    public static EnemyTankController Create(Vector2 position, WeaponTypes weapon, EnemyTypes type = EnemyTypes.tank, bool isBoss = false)
    {
        var unit = Prefabs.enemyTankPrefab.Instantiate(position).Get<EnemyTankController>();
        unit.InitializeEnemy(type, weapon, isBoss);
        return unit;
    }

    public void InitializeEnemy(EnemyTypes enemyType, WeaponTypes weaponType, bool isBoss)
    {
        this.enemyType = enemyType;
        this.isBoss = isBoss;
        weaponController = SetupWeapon(weaponType);
        minimumPlayerDistanceWhileChasing = weaponController.MinimumPlayerDistanceWhileChasing * Rng.Range(0.9f, 1.1f);
    }

    /// <summary>Makes a new tank drive off at once instead of idling first.</summary>
    public void RollOut() => immediateRolloutFlag = true;

    public Vector2 GetBarrelPoint() => HullPosition + TankTurret.Up * BarrelLength;

    public void SetMaxTurretShiftFactor() => Looks.Recoil.Kick();

    public bool IsEnemyEnabled() => Activity.IsEnabled;

    public void ForceEnableEnemy() => Activity.UpdateEnabledState(forceEnable: true);

    public void HidePlayerFromEnemy() => Brain.HidePlayer();

    public void Unfreeze() => Brain.ChangeState(IsEnemyEnabled() ? EnemyState.lostPlayer : EnemyState.idling);

    public void ProcessOtherTankStuckBump() => Brain.Bump();

    /// <summary>Reacts to news of the player.</summary>
    /// <param name="prevRaycastResult">An obstacle already known to stand between this unit and the player.</param>
    /// <param name="seeingEnemy">A tank that sees the player, and that this unit can drive to.</param>
    public void Alert(Hit? prevRaycastResult = null, bool alertedByAnotherEntity = false, EnemyTankController? seeingEnemy = null) =>
        Alerts.Alert(prevRaycastResult, alertedByAnotherEntity, seeingEnemy);

    public void ApplyDamage(float damage, DamageTypes type)
    {
        if (hitPoints <= 0)
            return;

        Battle.Sound.PlayEnemyHitSound(type);
        lastTimeHit = Clock.Fixed;
        hitPoints = MathF.Max(hitPoints - Battle.Boosted(damage), 0);
        Looks.ShowHit();

        var isFatal = hitPoints <= 0;
        Alerts.ProcessTellOthers(forceImmediate: isFatal);
        if (isFatal)
            ProcessEnemyDestruction(spawnCoins: true, showExplosion: true);
        else if (Battle.State.IsInvisibilityActive)
            Brain.ChangeState(EnemyState.lostPlayer);
        else
            Alerts.checkStateAndSearchForPlayer();
    }

    /// <summary>The player's hull touches this one: a suicide tank goes off.</summary>
    public void ProcessPlayerCollision()
    {
        if (weaponController.WeaponType != WeaponTypes.suicide || hitPoints <= 0)
            return;
        if (Battle.Player.PlayerDead || Battle.State.IsInvisibilityActive)
            return;

        // Dead before the blast, or a barrel that the blast sets off could kill it a second time.
        hitPoints = 0;
        var damage = GlobalBalance.GetExplBarrelDamage() * SuicideDamageShare * (isBoss ? EnemiesBalance.bossDamageCoeff : 1);
        ExplosionProcessor.ProcessExplosion(
            ExplosionProcessor.ExplosionTrigger.enemy, HullPosition, damage, SuicideImpulse, null, SuicideRadius,
            DamageTypes.suicideEnemyDamage, [], playSound: true);
        ProcessEnemyDestruction(spawnCoins: false, showExplosion: false);
    }

    /// <summary>The unit whose hull a ray or a contact has met, if it is one.</summary>
    internal static EnemyTankController? OfHull(SceneObject hull) => hull.Parent?.TryGet<EnemyTankController>();

    protected override void OnStart()
    {
        BuildBody();
        Parameters = new EnemyParameters(enemyType, weaponController.WeaponType, isBoss);
        hitPoints = hitPointsMax;

        Looks = new EnemyLooks(this);
        Sight = new EnemySight(this);
        Brain = new EnemyBrain(this);
        Alerts = new EnemyAlerts(this);
        Driver = new EnemyDriver(this);
        Gunner = new EnemyGunner(this);
        Activity = new EnemyActivity(this);
        Battle.Tracker.Track(this);
    }

    protected override void OnFrame()
    {
        Activity.UpdateEnabledState(forceEnable: false);
        if (!Activity.IsEnabled)
            return;

        Looks.Update();
        if (Battle.State.IsFreezeActive)
        {
            weaponController.Update(false);
            return;
        }

        Gunner.TurnTurret();
        Driver.Update();
        Sight.Update();

        // Each unit thinks on frames of its own, which spreads the work of a crowd.
        if (logicFramesToSkip-- > 0)
            return;

        logicFramesToSkip = Rng.Range(1, 3);
        Brain.Tick();
        weaponController.Update(Gunner.WantsToShoot());
    }

    protected override void OnPhysicsStep()
    {
        if (Activity.IsEnabled && canMove && !Battle.State.IsFreezeActive)
            Driver.Drive();
    }

    private WeaponController SetupWeapon(WeaponTypes type) =>
        EnemyWeapons.Build(type == WeaponTypes.random ? Rng.Pick(canMove ? TankLottery : TurretLottery) : type, this);

    private void BuildBody()
    {
        TankBase = (canMove ? Prefabs.enemyTankBasePrefab : Prefabs.enemyTurretBasePrefab).Instantiate(Owner);
        TankTurret = Prefabs.enemyTurretPrefab.Instantiate(Owner);
        baseRB = TankBase.Get<Body>();

        if (isBoss)
            MakeBoss();
        TankBase.Get<CircleCollider>().Radius *= ColliderShrink;

        if (canMove)
            BodyRandomRotationSetter.RandomlyRotate(TankBase);
        else
            TankTurret.LocalScale = new Vector2(TowerGunScale);
        BodyRandomRotationSetter.RandomlyRotate(TankTurret);
    }

    private void MakeBoss()
    {
        if (!canMove || weaponController.WeaponType is WeaponTypes.suicide or WeaponTypes.gold)
            return;

        weaponController.BossWeapon = true;
        TankBase.Get<CircleCollider>().Radius = BossColliderRadius;
        baseRB.Mass *= BossMassFactor;
    }

    private void ProcessEnemyDestruction(bool spawnCoins, bool showExplosion)
    {
        var position = HullPosition;
        Battle.State.ComboController.Kick();
        Battle.Count(canMove ? GameStatistics.Stat.TanksDestroyed : GameStatistics.Stat.TowersDestroyed);
        Battle.Tracker.UnTrack(this);
        Battle.Shake(CameraController.SHAKE_HARD);

        if (spawnCoins && Parameters.moneyToDispense > 0)
            BonusesSpawner.SpawnCoinsBonus(position, Parameters.moneyToDispense, increaseCoinCount: false);

        if (showExplosion)
        {
            Battle.Effects.CreateExplosionEffect(position, DeathExplosionRadius, playSound: canMove, spawnDarkSmoke: true);
            if (!canMove)
                Battle.Sound.PlaySpawnerExplosionSound();
        }

        Battle.Effects.SpawnSmoke(position, DeathSmokeCount, DeathSmokeScatter);
        Battle.Effects.CreateSpawnerExplodedEffect(position, isBoss || !canMove ? DefaultDebris : Rng.Cosmetic.Range(0, 3));
        Owner.Destroy();
    }
}
