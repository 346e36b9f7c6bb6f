using Kelvador.Game.World;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>
/// Plays the level that is running, as a fair player at a desk would: the keys drive and one finger aims. It knows where the enemies
/// are, which spares it the search, but fights only what is on the screen and out of the fog.
/// </summary>
public sealed class Pilot
{
    private const int FramesBetweenPlans = 15, FramesBetweenLooks = 8;
    private const float StallSeconds = 120, ResultsSeconds = 30;

    /// <summary>A fight in which nobody has been hurt for this long is driven straight into.</summary>
    private const float StandOffSeconds = 5;

    private const float ArmsLength = 6.6f;
    private const float BackingAwaySeconds = 2;

    private readonly Driver game;
    private readonly RouteMap map = new();
    private readonly Errands errands;
    private readonly Navigator navigator;
    private readonly Footwork footwork;
    private readonly Treads treads;
    private readonly Gunner gunner;
    private readonly WeaponChoice weapons;
    private readonly Dictionary<DestructableObstacleController, double> barrelsMet = [];
    private DestructableObstacleController? obstacle;
    private Target? foe, target;
    private Vector2? fightingMove;
    private float enemyHitPoints;
    private double lastHarm = Clock.Fixed;

    /// <summary>When a foe was first in sight since the last harm was done.</summary>
    private double? firstSighting;

    private int frame;

    /// <param name="game">A run in a level that has been built.</param>
    /// <param name="seed">The seed of the pilot's own whims.</param>
    public Pilot(Driver game, int seed)
    {
        var whim = new Random(seed);
        this.game = game;
        errands = new Errands(map);
        navigator = new Navigator(map);
        footwork = new Footwork(whim);
        treads = new Treads(game, whim);
        gunner = new Gunner(game, whim);
        weapons = new WeaponChoice(game);
    }

    /// <summary>Whether the level has been won or lost.</summary>
    public static bool IsDecided =>
        Tank.PlayerDead || Level.levelStateController is { LevelCompletionPending: true } or { GameplayStopped: true };

    /// <summary>Plays until the results have been booked; throws if the level stalls.</summary>
    public Outcome Play()
    {
        while (!IsDecided)
            Step();
        var seconds = Clock.SinceSceneLoad;
        treads.Drive(Vector2.Zero);
        gunner.LetGo();
        game.RunUntil(() => Level.levelResultsController.IsEnabled, ResultsSeconds, "the last coins and the results");
        return Outcome.OfLevel(seconds);
    }

    /// <summary>Plays one frame, or a few more to change weapons.</summary>
    public void Step()
    {
        if (frame % FramesBetweenPlans == 0)
            Plan();
        if (frame % FramesBetweenLooks == 0 || (target is { } old && !old.Thing.Exists()))
            Look();
        frame++;

        if (target is { } next && weapons.Better(next) is { } weapon)
        {
            gunner.LetGo();
            weapons.ChangeTo(weapon);
        }
        else
        {
            gunner.Engage(target);
            treads.Drive(fightingMove ?? navigator.Steer(obstacle.Exists() ? obstacle : null));
        }

        game.Step();
    }

    private static string CellName(Vector2 point)
    {
        var (x, y) = LevelGrid.CellOf(point);
        return $"({x}, {y})";
    }

    private void Plan()
    {
        WatchForStall();
        map.Survey();
        errands.Choose();
        navigator.Plan(errands.Goal);
    }

    private void Look()
    {
        foe = Targeting.ChooseFoe(foe?.Thing);
        obstacle = foe is null ? navigator.FindObstacle() : null;
        if (foe is { } enemy)
        {
            firstSighting ??= Clock.Fixed;
            var isStandOff = Clock.Since(firstSighting.Value) > StandOffSeconds;
            var range = enemy.HitsHard ? ArmsLength : WeaponChoice.FightingRange;
            target = Targeting.BarrelBeside(enemy) ?? enemy;
            fightingMove = errands.IsUrgent || isStandOff ? null : footwork.Choose(enemy, range);
        }
        else if (obstacle is not null && IsWorthBackingAwayFrom(obstacle))
        {
            (target, fightingMove) = (null, footwork.Choose(new Target(obstacle.Owner), Targeting.BlastDistance + 1));
        }
        else
        {
            (target, fightingMove) = (obstacle is null ? null : new Target(obstacle.Owner), null);
        }
    }

    /// <summary>A barrel that is too near to be shot. Where there is no room to back away, it is shot all the same.</summary>
    private bool IsWorthBackingAwayFrom(DestructableObstacleController inTheWay)
    {
        if (!inTheWay.IsBarrel() || DistanceTo(inTheWay.Position) > Targeting.BlastDistance)
            return false;
        barrelsMet.TryAdd(inTheWay, Clock.Fixed);
        return Clock.Since(barrelsMet[inTheWay]) < BackingAwaySeconds;
    }

    private void WatchForStall()
    {
        var total = Things.AllEnemies.Sum(enemy => enemy.hitPoints) + Things.AllSpawners.Sum(spawner => spawner.hitPoints);
        if (total != enemyHitPoints)
            (enemyHitPoints, lastHarm, firstSighting) = (total, Clock.Fixed, null);
        if (Clock.Since(lastHarm) < StallSeconds)
            return;
        throw new PlaytestException(
            $"Stalled at {CellName(Here)}, making for \"{errands.Goal}\" at {CellName(errands.Goal?.Position ?? Here)}, "
            + $"with enemies at {string.Join(", ", Things.AllEnemies.Take(5).Select(enemy => CellName(enemy.HullPosition)))}.");
    }
}
