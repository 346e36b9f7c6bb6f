/*
 * Photographs levels as they build, in their different sceneries, in the arena, in fog, and while
 * walls and obstacles are being destroyed. Shots start either a numbered level or a sketched map,
 * and reach the running level through the static Level. Where the view matters, MoveTankNear puts
 * the tank on the floor waypoint closest to a place, not on the place itself, and the game then
 * runs on before the picture.
 */
using Kelvador.Game.Units;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

internal static class WorldShots
{
    private const float Overkill = 1000;

    [Shot]
    public static void Intro(Album album)
    {
        // With untilBuilt false the driver returns early enough to catch the level being built.
        using var game = Driver.StartLevel(4, untilBuilt: false);
        // Times are measured from the scene load within one game, so they must rise; a moment
        // already past would be photographed at once.
        foreach (var (name, time) in new[] { ("tiles", 0.75f), ("landed", 1.32f), ("flash", 1.5f), ("items", 2f) })
        {
            game.RunUntil(() => Clock.SinceSceneLoad >= time);
            album.Take(name);
        }
    }

    [Shot]
    public static void Scenery(Album album)
    {
        foreach (var (name, level) in new[] { ("summer", 1), ("desert", 2), ("winter", 3) })
        {
            using var game = Driver.StartLevel(level);
            // The sum of the waypoints divided by their count gives the middle of the walkable
            // area. Aggregate has no seed here, so it throws if there are no waypoints.
            MoveTankNear(Level.levelStateController.Waypoints.Aggregate(Vector2.Add) / Level.levelStateController.Waypoints.Count);
            game.Run(3);
            album.Take(name);
        }
    }

    [Shot]
    public static void Arena(Album album)
    {
        using var game = Driver.StartLevel(20, GameplayModes.ArenaLevel, new() { Progress = Players.After(20) });
        Level.visibilityController.SlowlyRevealAll();
        game.Run(4);
        album.Take();
    }

    [Shot]
    public static void Fog(Album album)
    {
        using var game = Driver.StartLevel(22);
        game.Run(3);
        album.Take();
    }

    [Shot]
    public static void SecretRoom(Album album)
    {
        using var game = Driver.StartLevel(2);
        // A level 2 may come without a cracked wall, so it is entered again until one has it.
        // Single then also demands that there is no second one.
        while (!Level.currentLevel.Any(row => row.Contains(LevelCells.CrackedWall)))
            game.EnterLevel(2, GameplayModes.RegularLevel);

        var (x, y, _) = Level.currentLevel.Cells().Single(cell => cell.Cell == LevelCells.CrackedWall);
        MoveTankNear(LevelGrid.PositionOf(x, y));
        game.Run(3);
        album.Take("hidden");
        // The same cell found in the grid is used to hit the wall, after the "hidden" picture has
        // shown it whole.
        Sketch.ObstacleAt(x, y).ApplyDamage(Overkill, DamageTypes.bulletDamage);
        game.Run(1.5);
        album.Take("open");
    }

    [Shot]
    public static void Obstacles(Album album)
    {
        using var game = Sketch.Play("""
            999999999999999999
            9C0000000e000B9999
            900a1b000e0II00999
            9008180H0e0000099u
            900c1d070e00000999
            9000000400000009g9
            9I0000000000000999
            9E0006606606001999
            99E000000000818999
            999999999999999999
            """);
        // Everything is revealed at once so that the whole sketch can be seen.
        Level.visibilityController.RevealAllImmediate();
        game.Run(3);
        album.Take();
        // The small hit of 8 contrasts with Overkill on the next obstacle, and only two steps pass
        // so that the effects are still fresh.
        Sketch.ObstacleAt(5, 6).ApplyDamage(8, DamageTypes.bulletDamage);
        Sketch.ObstacleAt(9, 6).ApplyDamage(Overkill, DamageTypes.bulletDamage);
        game.Step(2);
        album.Take("gate-hit");
        // Only one obstacle is hit directly; the rest of the chain is left to the game, seen after
        // 0.7 and again 4 later.
        Sketch.ObstacleAt(5, 2).ApplyDamage(Overkill, DamageTypes.bulletDamage);
        game.Run(0.7);
        album.Take("barrel-chain");
        game.Run(4);
        album.Take("after");
    }

    // Waypoints, because they leave the secret room out.
    private static void MoveTankNear(Vector2 place) =>
        Level.playersTankController.TankBase.Position = Level.levelStateController.Waypoints
            .Where(point => LevelGrid.CellOf(point) is var (x, y) && Level.currentLevel[y][x] == LevelCells.Floor)
            .MinBy(point => Vector2.Distance(point, place));
}
