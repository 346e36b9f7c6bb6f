/*
 * Checks how a level is built from its rows: the timed intro, the season, replaying, and what
 * happens to rows that cannot be built. Tests that watch the building pass untilBuilt: false,
 * which hands over control before it is finished; the others start in a finished level.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class LevelBuilderTests
{
    [Fact]
    public void The_intro_switches_to_the_mesh_on_time_and_brings_the_items_in_nearest_first()
    {
        using var game = Sketch.Play("""
            9999999999999
            97777406666u9
            9999999999999
            """, untilBuilt: false);

        game.RunUntil(() => Level.tileMap.Visible);
        Assert.InRange(Clock.SinceSceneLoad, 1.35f, 1.37f);
        Assert.True(Level.playersTankController.PlayerActive);

        var obstacles = Level.enemiesTracker.AllDestObstacles;
        game.RunUntil(() => obstacles.Count > 0);
        Assert.InRange(Clock.SinceSceneLoad, 1.46f, 1.49f);
        // The tank stands at 5, so 4, 3 and 7 are the nearest items. Nearest first, 2, 8, 1, 9, 10
        // and the enemy at 11 follow.
        Assert.Equal([3, 4, 7], obstacles.Select(obstacle => LevelGrid.CellOf(obstacle.Position).x).Order());

        game.Step(2);
        // Everything is in place one step before the level counts as initialized, so code that
        // waits for the flag finds all items there.
        Assert.Equal((8, 1, false), (obstacles.Count, Level.enemiesTracker.AllEnemies.Count, Level.LevelFullyInitialized));
        game.Step();
        Assert.True(Level.LevelFullyInitialized);

        game.Run(1);
        // The pieces of the intro must be gone, while the solid wall in the corner cell at zero
        // can still be hit.
        Assert.Empty(Scene.FindAll<TileFlyIn>());
        Assert.Null(Scene.TryFind("GrassTile"));
        Assert.NotNull(Probe.Point(Vector2.Zero, LayerMasks.onlyIndestructableObstaclesLayerMask));
    }

    [Theory]
    [InlineData(1, eTileType.Summer)]
    [InlineData(2, eTileType.Desert)]
    [InlineData(3, eTileType.Winter)]
    public void The_campaign_goes_through_the_seasons(int level, eTileType season)
    {
        // The season is already set before the level is built.
        using var game = Driver.StartLevel(level, untilBuilt: false);
        Assert.Equal(season, GlobalCommons.Instance.CurrentTileType);
    }

    [Fact]
    public void A_replayed_level_has_the_same_bushes_and_its_walls_back()
    {
        using var game = Driver.StartLevel(10);
        var (walls, bushes) = (Bricks().Count, Bushes());
        Assert.NotEmpty(bushes);
        Assert.Equal(19, Bricks()[0].hitPoints);
        // Bricks() returns a new list on each call, so walls can leave the tracker while this loop
        // runs over its own copy.
        Bricks().ForEach(wall => wall.ApplyDamage(19, DamageTypes.bulletDamage));
        Assert.Empty(Bricks());

        game.EnterLevel(10, GameplayModes.RegularLevel);
        Assert.Equal(walls, Bricks().Count);
        Assert.Equal(bushes, Bushes());

        static List<DestructableObstacleController> Bricks() => Level.enemiesTracker.AllDestObstacles
            .Where(wall => wall.destructableObstacleType == DestructableObstacleTypes.brickWall).ToList();

        // From the start, because a secret room can shift the whole level.
        static List<Point2> Bushes() => Level.enemiesTracker.AllBushes
            .Select(bush => LevelGrid.CellOf(bush.Position - Level.playersTankController.Position)).ToList();
    }

    /// <summary>
    /// In order: no rows, an empty list, rows of unequal length, no start, an unknown character
    /// together with void, and two unknown characters.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("999/94/999")]
    [InlineData("999/909/999")]
    [InlineData("9999f/94K9f/9999f")]
    [InlineData("99999/94KL9/99999")]
    public void A_level_that_cannot_be_built_leads_back_to_the_main_menu(string? rows)
    {
        using var game = Sketch.Play(rows?.Split('/', StringSplitOptions.RemoveEmptyEntries).ToList(), untilBuilt: false);

        // The message is set before the scene changes, so it has to be awaited first.
        game.RunUntil(() => MainMenuController.FailedLevelMessagePending);
        Assert.False(Level.LevelFullyInitialized);
        game.RunUntilScene(Scenes.MainMenu);
    }

    [Fact]
    public void One_unknown_character_passes_without_void_and_an_unchosen_level_counts_as_the_first()
    {
        // K is the unknown character. Level -1 stands for no choice and gives the wall the 10 hit
        // points of the first level.
        using var game = Sketch.Play("999999/94K1u9/999999".Replace('/', '\n'), level: -1);

        Assert.Equal(10, Sketch.ObstacleAt(3, 1).hitPoints);
    }

    [Fact]
    public void Outside_a_level_the_tile_map_is_a_whole_field()
    {
        using var game = Driver.StartSandbox(() => new SceneObject("TileMap").Add<TileMap>());
        Scene.Find<TileMap>().InitTileMap(TileMap.TilesType.WinterTiles);

        // Summed over all meshes, so it does not matter how the tiles are shared out among them.
        Assert.Equal(660, Scene.FindAll<QuadMesh>().Sum(mesh => mesh.Count));
    }
}
