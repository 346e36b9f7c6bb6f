/*
 * Checks what enemy units perceive and how their state follows from it: sight, chase, search,
 * patrol, circling, alarm and switching off at a distance. Each test builds a text map with Start,
 * gets units from the map or from Spawn, and often calls Stare before reading the state. The tests
 * then advance the game and watch currentState, SeesPlayer or positions, so the time limits in the
 * RunUntil calls are part of what is checked.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Units.EnemyTankController;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class EnemyBehaviourTests
{
    private static readonly RunOptions Armoured = new() { Progress = Players.FullyUpgraded };

    [Theory]
    [InlineData("4...u", true)]
    [InlineData("4.....u", false)] // beyond the range of five
    [InlineData("4.1.u", false)]
    [InlineData("4.F.u", true)] // past a tank
    [InlineData("4.v.u", false)] // but not past a tower
    public void A_unit_sees_what_is_near_and_in_the_open(string row, bool sees)
    {
        using var game = Start([row]);
        // Some rows hold a second unit in between, so the watcher is picked as the rightmost one.
        var watcher = Enemies.MaxBy(enemy => enemy.HullPosition.X)!;
        game.Stare(watcher);
        Assert.Equal(sees, watcher.SeesPlayer);
    }

    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.6f, false)]
    public void Very_near_the_player_is_sensed_behind_a_units_back(float distance, bool sees)
    {
        using var game = Start(Field(7, 3));
        var turret = Spawn(Beside(distance, 0), WeaponTypes.machinegun, EnemyTypes.turret);
        for (var frame = 0; frame < 12; frame++)
        {
            game.Step();
            // Turned to +X again after each frame, because the player stands on the -X side and
            // the turret must keep its back to him. The two distances bracket the sensing radius,
            // between 1.45 and 1.6.
            turret.TankTurret.Rotation = Vector2.UnitX.Heading;
        }

        Assert.Equal(sees, turret.SeesPlayer);
    }

    [Fact]
    public void A_tank_spots_the_player_closes_in_follows_him_round_a_corner_then_searches_and_gives_up()
    {
        // The player starts at the corner of two corridors, with the tank four cells along the
        // lower one. The cell at the top right has walls on both open sides and serves later as
        // the sealed cell.
        using var game = Start(
        [
            ".99999999.",
            ".999999999",
            ".999999999",
            ".999999999",
            ".999999999",
            "4.........",
        ], options: Armoured);
        var tank = Spawn(Cell(4, 0), WeaponTypes.machinegun);
        game.Stare(tank);
        Assert.Equal(EnemyState.chasingVisiblePlayer, tank.currentState);

        game.Run(2);
        // The tank closes in from four cells but keeps some distance instead of ramming.
        Assert.InRange(Vector2.Distance(tank.HullPosition, Player.HullPosition), 1.3f, 2.3f);
        Assert.InRange(tank.TankBase.Up.AngleTo(-Vector2.UnitX), 0, 20);

        game.HoldFor(1.2, Key.W);
        Assert.NotEqual(EnemyState.idling, tank.currentState);
        game.RunUntil(() => tank.HullPosition.Y > Cell(0, 2).Y, 5);

        // Into a sealed cell, where the trail cannot be followed.
        Player.TankBase.Position = Cell(9, 5);
        game.RunUntil(() => tank.currentState == EnemyState.chasingInvisiblePlayer, 1);
        game.RunUntil(() => tank.currentState == EnemyState.lostPlayer, 8);
        // The search is measured from where the trail was lost: the tank must move more than 0.4
        // from there before it falls idle.
        var lostAt = tank.HullPosition;
        game.RunUntil(() => Vector2.Distance(lostAt, tank.HullPosition) > 0.4f, 4);
        game.RunUntil(() => tank.currentState == EnemyState.idling, 6);
    }

    [Fact]
    public void Tanks_patrol_from_cell_to_cell_while_a_bumped_turret_stays_idle()
    {
        // The player is walled in, so nothing can start a chase. The open room has 7 by 4 cells.
        using var game = Start(["499.......", "999.X.1.X.", "999...B...", "999.X...u."]);
        game.Draws = false;
        var visited = Enemies.ToDictionary(enemy => enemy, _ => new HashSet<Vector2>());
        for (var second = 0; second < 60; second++)
        {
            game.Run(1);
            Enemies.ForEach(enemy => visited[enemy].Add(Vector2.Round(enemy.HullPosition / GlobalCommons.gridSize)));
        }

        // Positions are rounded to cells once a second. A tank must reach at least 5 cells and
        // can't exceed the room's 28; a turret must stay in exactly one.
        Assert.All(Enemies, enemy => Assert.InRange(visited[enemy].Count, enemy.canMove ? 5 : 1, enemy.canMove ? 28 : 1));

        var turret = Enemies.Single(enemy => !enemy.canMove);
        turret.ProcessOtherTankStuckBump();
        Assert.Equal(EnemyState.idling, turret.currentState);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void Tanks_circle_only_a_seasoned_player(int levelsCompleted, bool circles)
    {
        using var game = Start(Field(11, 11), options: new() { Progress = Players.After(levelsCompleted) + Players.FullyUpgraded });
        var tank = Spawn(Beside(1.8f, 0), WeaponTypes.machinegun);
        game.Stare(tank);

        // The largest angle between the tank's starting direction and its current one, as seen
        // from the player. Driving straight in or out leaves it near 0, while circling makes it
        // grow past 15 within three seconds.
        var widest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            widest = MathF.Max(widest, Vector2.UnitX.AngleTo(tank.HullPosition - Player.HullPosition));
        }

        Assert.Equal(circles, widest > 15);
    }

    [Fact]
    public void A_hit_sends_a_tank_after_its_attacker_and_its_death_alerts_those_who_saw_it()
    {
        using var game = Start(["4.......YX", "99999999.9", "99999999X9"]);
        game.Step(5);
        // Looked up before the kill, since At returns the closest living candidate and would
        // otherwise settle for another tank.
        var (victim, neighbour, hidden) = (At(8, 2), At(9, 2), At(8, 0));
        victim.Kill();

        // The neighbour has the open row to the player in front of it and chases him at once; the
        // one below the corner saw the death but not him, and goes searching.
        Assert.Equal(EnemyState.chasingVisiblePlayer, neighbour.currentState);
        Assert.Equal(EnemyState.lostPlayer, hidden.currentState);

        // Six cells away is beyond sight, so the damage alone must set off the chase.
        var fresh = Spawn(Cell(6, 2), WeaponTypes.cannon);
        game.Step();
        fresh.ApplyDamage(1, DamageTypes.bulletDamage);
        Assert.Equal(EnemyState.chasingInvisiblePlayer, fresh.currentState);

        static EnemyTankController At(int x, int y) => Enemies.MinBy(enemy => Vector2.Distance(enemy.HullPosition, Cell(x, y)))!;
    }

    [Fact]
    public void A_unit_far_from_the_player_is_switched_off_until_he_comes_back()
    {
        using var game = Start([$"4{new string('.', 30)}9X"]);
        var tank = Assert.Single(Enemies);
        game.Run(0.5);
        Assert.False(tank.IsEnemyEnabled());

        Player.TankBase.Position = Cell(25, 0);
        game.RunUntil(tank.IsEnemyEnabled, 0.3);

        Player.TankBase.Position = Cell(0, 0);
        // The unit lingers for about five seconds (290 to 320 frames) once the player is gone,
        // whereas it wakes within 0.3 seconds.
        Assert.InRange(game.RunUntil(() => !tank.IsEnemyEnabled()), 290, 320);
        Assert.False(tank.TankBase.Active);
    }
}
