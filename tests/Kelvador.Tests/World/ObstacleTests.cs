/*
 * Damages walls, gates, barrels and bushes in small sketched levels and checks the objects, the
 * level grid and what is drawn. Each test builds its level with Sketch.Play and then advances the
 * game through the returned driver. Columns count from the left and rows from the bottom, so
 * Level.currentLevel[1] is the last sketched row but one.
 */
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class ObstacleTests
{
    [Fact]
    public void A_wall_flashes_shows_its_bar_for_a_while_and_becomes_ground_when_it_breaks()
    {
        using var game = Sketch.Play("""
            9999999
            94019u9
            9999999
            """);
        var wall = Sketch.ObstacleAt(3, 1);
        Assert.Null(Scene.TryFind<HealthBar>());

        wall.ApplyDamage(9.8f, DamageTypes.bulletDamage);
        // Every element steps the game once, and ToList runs the three steps in order before the
        // comparison.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => IsLitInNextFrame()).ToList());
        game.Run(0.2);
        var bar = Scene.Find<HealthBar>();
        Assert.Equal(0.05f, bar.Length, 0.001f);
        game.Run(2);
        Assert.All(bar.Owner.FindAll<SpriteRenderer>(), picture => Assert.Equal(0, picture.Alpha));

        // Counted before the last hit, because the wall has to vanish from the grid and the mesh
        // without a step in between; the bar is checked a frame later.
        var drawn = DrawnWalls();
        wall.ApplyDamage(1, DamageTypes.bulletDamage);
        Assert.False(wall.Exists());
        Assert.Equal("94009u9", Level.currentLevel[1]);
        Assert.Equal(drawn - 1, DrawnWalls());
        game.Step();
        Assert.False(bar.Exists());

        bool IsLitInNextFrame()
        {
            game.Step();
            return wall.Owner.Get<SpriteRenderer>().Enabled;
        }

        // Four corners make one wall. Corners with colour 0 are left out, even if they are still
        // in the mesh.
        static int DrawnWalls() => Scene.FindAll<QuadMesh>()[^1].Vertices.ToArray().Count(corner => corner.Color != 0) / 4;
    }

    [Fact]
    public void A_gate_falls_whole_and_spares_what_only_touches_it()
    {
        using var game = Sketch.Play("""
            9999999999
            9000000e99
            91eeeee099
            940000e99u
            9999999999
            """);
        // The gate falls through shared sides: the cell at (6, 1) goes with the row above it,
        // while (7, 3) meets (6, 2) only at a corner and stays.
        Sketch.ObstacleAt(3, 2).ApplyDamage(10, DamageTypes.bulletDamage);

        Assert.Equal(["940000099u", "9100000099", "9000000e99"], Level.currentLevel[1..4]);
    }

    [Fact]
    public void A_barrel_goes_off_at_once_and_those_it_lights_follow_on_their_fuses()
    {
        using var game = Sketch.Play("""
            9999999999999
            94000006609u9
            9999999999999
            """);
        var (first, second) = (Sketch.ObstacleAt(7, 1), Sketch.ObstacleAt(8, 1));
        first.ApplyDamage(100, DamageTypes.bulletDamage);
        game.Step();
        Assert.False(first.Exists());
        // With no hit points left the second barrel still stands; it goes only when its fuse has
        // burnt down.
        Assert.Equal(0, second.hitPoints);

        var litAt = Clock.Fixed;
        game.RunUntil(() => !second.Exists());
        Assert.InRange(Clock.Since(litAt), 0.2f, 0.62f);
    }

    [Fact]
    public void Bushes_hide_a_tank_that_keeps_still_under_them_until_a_blast_strips_them()
    {
        using var game = Sketch.Play("""
            99999999
            940II9u9
            99999999
            """);
        var hull = Level.playersTankController.TankBase;
        hull.Position = (LevelGrid.PositionOf(3, 1) + LevelGrid.PositionOf(4, 1)) / 2;
        game.Run(0.7);
        // The wait counts from this reset: 0.7 s later the tank is still visible, despite 1.4 s of
        // stillness, and 1 s later it is hidden.
        BushController.ResetHiddenTimestamp();
        game.Run(0.7);
        Assert.False(BushController.PlayerHidden);
        game.Run(0.3);
        Assert.True(BushController.PlayerHidden);

        Level.effectsSpawner.CreateExplosionEffect(LevelGrid.PositionOf(2, 1), 1, false, false);
        game.Run(0.2);
        // One of the two bushes survives, which is not enough to hide a tank standing between
        // them.
        Assert.Single(Level.enemiesTracker.AllBushes);
        Assert.False(BushController.PlayerHidden);
    }
}
