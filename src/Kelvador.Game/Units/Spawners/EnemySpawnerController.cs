/*
 * Gives a spawner its hit points, its queue of tanks and its end. InitializeSpawner sets the level
 * and fills the queue; OnStart sets the hit points, creates the two helpers and registers with the
 * tracker. Each frame SpawnerReleases takes tanks out of enemiesToSpawn, and SpawnerLooks shows
 * how many are left in that same list. ApplyDamage alerts tanks nearby, sets off one blast when
 * the health falls below half, and ends in Collapse at zero.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>A building that sends out a queue of tanks. Destroyed, it pays for itself and for every tank that it still held.</summary>
public sealed class EnemySpawnerController : Component, IDamageable
{
    private const float tellOthersIntervalMin = 0.5f;
    private const float tellOthersIntervalMax = 1;
    private const float tellOthersDistance = 9;

    private const float SmokeScatter = 0.6f;
    private const int DefaultDebris = -1;

    private SpawnerReleases releases = null!;
    private SpawnerLooks looks = null!;
    /// <summary>
    /// Long past, so the first hit raises the alarm at once.
    /// </summary>
    private double nextTellTime = Battle.LongAgo;

    public int spawnerLevel { get; private set; } = 1;

    public float hitPoints { get; private set; }

    public float hitPointsMax { get; private set; }

    /// <summary>The weapon of each tank that it still holds.</summary>
    public List<WeaponTypes> enemiesToSpawn { get; private set; } = [];

    /// <summary>
    /// Strictly less than half: 50 of 100 is not yet badly damaged, 49 is.
    /// </summary>
    internal bool IsBadlyDamaged => hitPoints < hitPointsMax / 2;

    public void InitializeSpawner(int level)
    {
        spawnerLevel = level;
        enemiesToSpawn = SpawnerQueues.For(level);
    }

    public void ApplyDamage(float damage, DamageTypes type)
    {
        // Hit points are zero after the collapse and also before OnStart, so hits are ignored at
        // both times and the loot is paid only once.
        if (hitPoints <= 0)
            return;

        Battle.Sound.PlayEnemyHitSound(type);
        AlertNearbyTanks();

        // Remembered before the hit, to catch the crossing itself. With a maximum of 100, going
        // from 60 to 45 explodes, 45 to 30 does not, and 60 straight to 0 goes to Collapse
        // instead.
        var wasBadlyDamaged = IsBadlyDamaged;
        hitPoints = MathF.Max(hitPoints - Battle.Boosted(damage), 0);
        looks.ShowHit();

        if (hitPoints <= 0)
            Collapse();
        else if (IsBadlyDamaged && !wasBadlyDamaged)
            Explode(CameraController.SHAKE_HARD, radius: 1.5f, smoke: 4);
    }

    protected override void OnStart()
    {
        hitPoints = hitPointsMax = GlobalBalance.GetSpawnerHP();
        releases = new SpawnerReleases(this);
        looks = new SpawnerLooks(this);
        Battle.Tracker.Track(this);
    }

    protected override void OnFrame()
    {
        releases.Update();
        looks.Update();
    }

    private void AlertNearbyTanks()
    {
        if (Clock.Fixed <= nextTellTime)
            return;

        // Under steady fire the alarm is repeated only after a random pause of 0.5 to 1, not on
        // every hit.
        nextTellTime = Clock.Fixed + Rng.Range(tellOthersIntervalMin, tellOthersIntervalMax);
        foreach (var enemy in Battle.Tracker.AllEnemies)
        {
            // The distance is tested first, so the line of sight is checked only for tanks within
            // reach.
            if (Vector2.Distance(Position, enemy.HullPosition) <= tellOthersDistance && Battle.IsClear(Position, enemy.HullPosition))
                enemy.Alert();
        }
    }

    private void Explode(float shake, float radius, int smoke)
    {
        Battle.Shake(shake);
        Battle.Sound.PlaySpawnerExplosionSound();
        // Silent, because the spawner's own explosion sound has just been played.
        Battle.Effects.CreateExplosionEffect(Position, radius, playSound: false, spawnDarkSmoke: true);
        Battle.Effects.SpawnSmoke(Position, smoke, SmokeScatter);
    }

    private void Collapse()
    {
        Battle.Count(GameStatistics.Stat.SpawnersDestroyed);
        Owner.Destroy();
        Battle.State.ComboController.Kick();
        Battle.Tracker.UnTrack(this);

        Explode(CameraController.SHAKE_EXTRAHARD, radius: 2, smoke: 5);
        Battle.Effects.SpawnExplosionDecal(Position);
        Battle.ShowShockWave(Position);

        BonusesSpawner.SpawnCoinsBonus(Position, MoneyLootCounter.GetSpawnerMoneyLoot(), increaseCoinCount: false);
        // Released tanks have already left the list, so only those still inside pay here. With
        // three left, four lots of coins drop, counting the spawner's own.
        for (var i = 0; i < enemiesToSpawn.Count; i++)
            BonusesSpawner.SpawnCoinsBonus(Position, MoneyLootCounter.GetEnemyMoneyLoot(forSurvival: false), increaseCoinCount: false);

        Battle.Hud.FlashScreen();
        Battle.Effects.CreateTankExplodedEffect(Position);
        Battle.Effects.CreateSpawnerExplodedEffect(Position, DefaultDebris);
        Battle.Level.tutorialController?.HideDestoySpawnerTutorial();
    }
}
