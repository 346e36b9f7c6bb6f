/*
 * Checks which cells the fog still covers in a one-lane level. MiddleRow draws the lane as text,
 * '#' for covered and '.' for clear, so each expectation reads like the map.
 */
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.World;

public sealed class FogTests : IDisposable
{
    private readonly Driver game = Sketch.Play("""
        99999999999999999
        900104000000009u9
        99999999999999999
        """);

    private static VisibilityController Fog => GameplayCommons.Instance.visibilityController;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fog_lifts_up_to_the_first_wall_and_as_far_as_the_tank_sees()
    {
        // The tank at 5 sees six cells to the right, up to 11, and to the left just as far as the
        // wall at 3, which is itself clear.
        Assert.Equal("###.........#####", MiddleRow());

        Sketch.ObstacleAt(3, 1).ApplyDamage(100, DamageTypes.bulletDamage);
        game.Run(0.5);
        Assert.Equal("............#####", MiddleRow());
        // Despite its name, the value is the share of covers still in the scene, out of 17 * 3 =
        // 51 cells.
        Assert.Equal(Scene.FindAll<VisibilityCover>().Count / 51f, Fog.UncoverPercentage);
    }

    [Fact]
    public void A_portion_includes_the_cells_on_its_bounds()
    {
        // In cells of 1.09 this is x from 13 to 15 and y = 1.
        Fog.UncoverPortion(14.17f, 16.35f, 1.09f, 1.09f);

        Assert.Equal("###.........#...#", MiddleRow());
    }

    private static string MiddleRow() =>
        string.Concat(Enumerable.Range(0, 17).Select(x => Fog.CheckCoverNearPoint(LevelGrid.PositionOf(x, 1)) ? '#' : '.'));
}
