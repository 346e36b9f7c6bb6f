/*
 * Follows an enemy spawner from its opening burst through the replacement of killed tanks to its
 * own destruction, and checks how long its queue is in different modes and levels. Small boards
 * written as strings set the scene, and frames are counted to time the arrivals. Tanks on the
 * board and tanks still in enemiesToSpawn are checked together, since each arrival moves one from
 * the queue to the board.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class SpawnerTests
{
    // The player is walled off, so that the tanks go about their own business.
    private static readonly string[] Yard = ["499.......", "999.......", "999...Q...", "999.......", "999......."];

    /// <summary>
    /// Throws unless exactly one spawner is alive, so a test that destroys it has to keep its own
    /// reference from before.
    /// </summary>
    private static EnemySpawnerController Spawner => Level.enemiesTracker.AllSpawners.Single();

    [Fact]
    public void A_spawner_opens_with_a_burst_keeps_four_tanks_out_and_replaces_them_until_its_queue_is_empty()
    {
        using var game = Start(Yard);
        game.Draws = false;
        game.Run(0.3);
        // The seven tanks of this spawner stay accounted for: 3 out and 4 queued now, 4 and 3 once
        // the cap is reached.
        Assert.Equal((3, 4), (Enemies.Count, Spawner.enemiesToSpawn.Count));

        game.RunUntil(() => Enemies.Count == 4, 20);
        // Eight seconds is well beyond the wait of about 3 s for a replacement, so it is the cap
        // of four that holds the queue at 3.
        game.Run(8);
        Assert.Equal((4, 3), (Enemies.Count, Spawner.enemiesToSpawn.Count));

        Enemies.ForEach(enemy => enemy.Kill());
        Assert.InRange(game.RunUntil(() => Enemies.Count == 1) / 60f, 3.2f, 3.8f);

        // With one replacement out, two tanks are still queued, so this loop runs twice. Each kill
        // brings the next tank after about 3 s, until the queue is empty.
        while (Spawner.enemiesToSpawn.Count > 0)
        {
            Enemies.Single().Kill();
            Assert.InRange(game.RunUntil(() => Enemies.Count == 1) / 60f, 2.85f, 3.15f);
        }

        game.Run(4);
        Assert.Single(Enemies);
    }

    [Fact]
    public void A_walled_in_spawner_uses_its_door_only_and_waits_while_that_is_blocked_or_frozen()
    {
        // The wall leaves the spawner no free neighbour, so the first tank stands in the door and
        // blocks the rest of the burst.
        using var game = Start(["49Q"]);
        game.Run(8);
        Assert.Single(Enemies).Kill();

        State.FreezeEnemies();
        // A replacement normally takes about 3 s, so an empty board after 4.9 s is the work of the
        // freeze.
        game.Run(4.9);
        Assert.Empty(Enemies);
        game.RunUntil(() => Enemies.Count == 1, 0.5);
    }

    [Fact]
    public void A_hemmed_in_spawner_finishes_its_burst_as_soon_as_there_is_room()
    {
        using var game = Start(["49Q1"]);
        game.Run(1);
        Assert.Single(Enemies);

        Level.enemiesTracker.AllDestObstacles.Single().Kill();
        // Four frames are far too few for a timed replacement, so the second tank can only be the
        // unfinished part of the burst.
        game.Step(4);

        Assert.Equal(2, Enemies.Count);
    }

    [Fact]
    public void A_destroyed_spawner_pays_once_for_itself_and_for_each_tank_it_still_held()
    {
        using var game = Start(Yard, level: 10);
        game.Run(0.3);
        var spawner = Spawner;
        spawner.Kill();
        spawner.Kill();

        // 45 coins for the spawner and 20 for each of the 4 queued tanks make 125. The 3 tanks
        // already out add nothing and live on, and the second Kill pays nothing.
        Assert.Equal(45 + 4 * 20, Level.enemiesTracker.AllBonuses.Sum(coin => BonusKinds.Of(coin.bonusType).Coins));
        Assert.Equal(1, game.Progress.GameStatistics.GetStat(Stat.SpawnersDestroyed));
        Assert.Empty(Level.enemiesTracker.AllSpawners);
        Assert.Equal(3, Enemies.Count);
    }

    [Theory]
    [InlineData(GameplayModes.TutorialLevel, 1, true, 2, 2)]
    [InlineData(GameplayModes.RegularLevel, 1, true, 3, 3)]
    [InlineData(GameplayModes.RegularLevel, 5, true, 5, 5)]
    [InlineData(GameplayModes.ArenaLevel, 1, true, 6, 6)]
    [InlineData(GameplayModes.RegularLevel, 20, true, 7, 8)]
    [InlineData(GameplayModes.RegularLevel, 20, false, 6, 6)]
    [InlineData(GameplayModes.RegularLevel, 21, true, 6, 6)]
    public void The_queue_depends_on_the_mode_the_level_and_the_arsenal(GameplayModes mode, int level, bool isArmed, int least, int most)
    {
        using var game = Driver.StartSandbox(options: new() { Progress = isArmed ? Players.FullyUpgraded : null });
        (GlobalCommons.Instance.gameplayMode, GlobalCommons.Instance.ActualSelectedLevel) = (mode, level);
        var spawner = new EnemySpawnerController();

        // One spawner is initialised twenty times, so the queue has to be rebuilt and not added
        // to, or the largest size would keep growing. Repeating it also brings out both ends of a
        // random range such as 7 to 8.
        var sizes = Enumerable.Range(0, 20).Select(_ =>
        {
            spawner.InitializeSpawner(1);
            return spawner.enemiesToSpawn.Count;
        }).ToList();

        Assert.Equal((least, most), (sizes.Min(), sizes.Max()));
    }
}
