/*
 * Tests the tank battle behind the menus. Stage puts a controller with chosen settings into a
 * sandbox, and Line sets its tanks in a row so that the reach of a blast can be checked by
 * distance. A destroyed tank or rocket stays in its list and is moved out of the camera's view, so
 * the tests ask what is in view and not how many there are. The last test watches the real title
 * for a minute instead.
 */
using Kelvador.Game.Menus;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

public class MenuBattleTests
{
    /// <summary>
    /// Disabling outranks reducing: with both set there are no tanks at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, 9)]
    [InlineData(true, false, 3)]
    [InlineData(true, true, 0)]
    public void The_scene_chooses_how_many_tanks_there_are(bool reduce, bool disable, int tanks)
    {
        var battle = new MainMenuTanksController { ReduceTanksCount = reduce, DisableTanks = disable };
        using var game = Stage(battle);
        Assert.Equal(tanks, battle.tanks.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_blows_up_the_tanks_under_it_where_the_scene_allows(bool deadly)
    {
        var battle = new MainMenuTanksController { ReduceTanksCount = true, TouchKillsTanks = deadly };
        using var game = Stage(battle);
        // The click lands in the middle of the view. Tanks 0.6 to either side are within its
        // reach, and the one at 3 is not, though it is still in view.
        Line(battle, -0.6f, 0.6f, 3);

        game.ClickAt(Screen.Size / 2);

        Assert.Equal([!deadly, !deadly, true], battle.tanks.Select(tank => Camera.Main.View.Contains(tank.HullPosition)));
        // A deadly click disturbs the camera at once. Half a second later its size and rotation
        // must be back to normal.
        Assert.Equal(deadly, Camera.Main.Size != CameraController.GetOrthoSize());
        game.Run(0.5);
        Assert.Equal((CameraController.GetOrthoSize(), 0), (Camera.Main.Size, Camera.Main.Owner.Rotation));
    }

    [Fact]
    public void A_rocket_takes_the_tanks_and_the_other_rocket_near_it_along()
    {
        var battle = new MainMenuTanksController { ReduceTanksCount = true, FireRockets = true };
        using var game = Stage(battle);
        // With the shake off, the camera's size must stay untouched by the blast, which the last
        // assertion checks.
        game.Progress.ScreenShakeEnabled = false;
        // The first rocket goes off at 0, so the tank at -1.4 and the rocket at 1.4 are caught,
        // while the tanks at -4 and 4 are left standing.
        Line(battle, -1.4f, -4, 4);
        (battle.rockets[0].Position, battle.rockets[1].Position) = (Vector2.Zero, new Vector2(1.4f, 0));

        battle.rockets[0].ExplodeRocket();
        game.Step(1);

        Assert.Equal([false, true, true], battle.tanks.Select(tank => Camera.Main.View.Contains(tank.HullPosition)));
        Assert.DoesNotContain(battle.rockets, rocket => Camera.Main.View.Contains(rocket.Position));
        Assert.Equal(CameraController.GetOrthoSize(), Camera.Main.Size);
    }

    [Fact]
    public void Left_alone_the_title_keeps_fighting_in_view()
    {
        using var game = MainMenuTests.OpenTitle();
        var battle = Scene.Find<MainMenuTanksController>();
        var (inView, secondsWithRocket) = (new List<int>(), 0);
        for (var second = 0; second < 60; second++)
        {
            game.Run(1);
            inView.Add(battle.tanks.Count(tank => Camera.Main.View.Contains(tank.HullPosition)));
            secondsWithRocket += battle.rockets.Any(rocket => Camera.Main.View.Contains(rocket.Position)) ? 1 : 0;
        }

        // An average below nine, the size of a full battle, shows that tanks do get destroyed, and
        // one of at least four shows that they come back.
        Assert.InRange(inView.Average(), 4, 8.9);
        Assert.InRange(secondsWithRocket, 15, 60);
    }

    private static Driver Stage(MainMenuTanksController battle) => Driver.StartSandbox(() =>
    {
        new SceneObject("TileMap").Add<TileMap>();
        new SceneObject("Battle").Add(battle);
    });

    private static void Line(MainMenuTanksController battle, params float[] xs)
    {
        // Zip stops at the shorter list, so tanks without a given x stay where they were.
        foreach (var (tank, x) in battle.tanks.Zip(xs))
            tank.HullPosition = new Vector2(x, 0);
    }
}
