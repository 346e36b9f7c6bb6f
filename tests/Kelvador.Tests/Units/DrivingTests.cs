/*
 * Drives the player's tank with held keys through small text maps and checks its movement and its
 * auto-aim. Start builds the map, where "4" places the player and the last row has y = 0; Step
 * advances by frames and Run by seconds, at 60 frames to the second. Held keys stay down across
 * steps until released.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class DrivingTests
{
    [Fact]
    public void The_tank_answers_at_once_and_stops_dead()
    {
        using var game = Start(Field(15, 5));
        var start = Player.HullPosition;

        game.Hold(Key.D);
        game.Step();
        Assert.True(Player.HullPosition.X > start.X + 0.05f);

        // With the step above this makes 60 frames, so the range is the distance covered in one
        // second from rest.
        game.Step(59);
        Assert.InRange(Player.HullPosition.X - start.X, 4.5f, 5);
        Assert.InRange(Player.TankBase.Up.AngleTo(Vector2.UnitX), 0, 3);

        game.Release(Key.D);
        var released = Player.HullPosition;
        game.Step(10);
        Assert.Equal(released, Player.HullPosition);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    public void The_tank_never_snags_in_a_corridor_however_it_is_turned_or_leans_on_the_wall(Key? lean)
    {
        using var game = Start(["4..........."]);
        game.Draws = false;
        // W or S is held along with D to press the tank against a corridor wall while it drives.
        game.Hold(lean is { } key ? [Key.D, key] : [Key.D]);

        // Steps of 11 give 33 headings from 0 to 352, and none but the first is a multiple of 90.
        for (var rotation = 0; rotation < 360; rotation += 11)
        {
            (Player.TankBase.Position, Player.TankBase.Rotation) = (Cell(0, 0), rotation);
            for (var frame = 0; frame < 120; frame++)
            {
                var before = Player.HullPosition;
                game.Step();
                Assert.True(Player.HullPosition.X > before.X + 0.05f, $"Turned by {rotation}, it caught at {before}.");
            }
        }
    }

    [Fact]
    public void Sliding_along_a_wall_the_tank_finds_a_gap_of_one_cell()
    {
        using var game = Start(["9999.9999", "9999.9999", "4........"]);
        game.Draws = false;
        game.Hold(Key.W, Key.D);

        for (var attempt = 0; attempt < 20; attempt++)
        {
            // Each attempt starts 0.037 of a cell further right, up to about 0.7, so the tank
            // meets the gap at column 4 at different offsets.
            Player.TankBase.Position = Cell(attempt * 0.037f, 0);
            game.Run(2);
            Assert.True(Player.HullPosition.Y > Cell(4, 1.5f).Y, $"Attempt {attempt} ended at {Player.HullPosition}.");
        }
    }

    [Fact]
    public void The_auto_aim_key_fires_at_the_nearest_enemy_in_view_and_at_a_spawner_only_after_that()
    {
        // The "u" in the top left corner is walled in and must stay untouched. The spawner is
        // nearest to the player at (0, 1), about 2.2 cells away against 4.1 for near and 6 for
        // far, so distance alone would pick it first.
        using var game = Start(["u9.....", "99.....", "4......", "......."]);
        var hidden = Assert.Single(Enemies);
        State.FreezeEnemies();
        var spawner = Prefabs.enemiesSpawnerPrefab.Instantiate(Cell(2, 0)).Get<EnemySpawnerController>();
        var far = Spawn(Cell(6, 1), WeaponTypes.machinegun);
        var near = Spawn(Cell(4, 2), WeaponTypes.machinegun);
        game.Step(15);

        game.Hold(Key.U);
        game.RunUntil(() => !near.Exists(), 3);
        Assert.True(far.Exists());
        game.RunUntil(() => !far.Exists(), 3);
        // Full hit points here prove that no shot went to the spawner while a tank was left.
        Assert.Equal(spawner.hitPointsMax, spawner.hitPoints);
        game.RunUntil(() => !spawner.Exists(), 4);

        game.Step(10);
        Assert.Equal(hidden.hitPointsMax, hidden.hitPoints);
        Assert.Null(AutoAimHelper.GetAutoaimVectorOrPosition(getPosition: true));
    }
}
