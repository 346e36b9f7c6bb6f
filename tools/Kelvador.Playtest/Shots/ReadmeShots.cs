using Kelvador.Game.World;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>The README's action pictures: the autopilot plays a level, and its liveliest moment is taken.</summary>
internal static class ReadmeShots
{
    /// <summary>How long after a kill its fireball is at its best.</summary>
    private const int FramesAfterKill = 8;

    private const int SelectorFadeFrames = 30;
    private const int LongestFight = 90 * 60;

    /// <summary>Enemies nearer than this would crowd the player's tank out of the picture.</summary>
    private const float ElbowRoom = 1.8f;

    private static readonly Trial[] Fights = [new(73), new(71)];

    [Shot]
    public static void Fight(Album album)
    {
        foreach (var (index, fight) in Fights.Index())
        {
            // The same seed gives the same fight, so it is played once to find the moment and once more to picture it.
            var moment = FindMoment(fight);
            using var game = Start(fight);
            var pilot = new Pilot(game, fight.Seed);
            for (var step = 0; step <= moment; step++)
            {
                game.Draws = step == moment;
                pilot.Step();
            }

            album.Take($"{index + 1}");
        }
    }

    private static Driver Start(Trial fight)
    {
        var game = (fight with { Upgrades = Loadout.UsualAt(fight.Level) + (record => record.ShowGamePads = false) }).Start();
        Level.visibilityController.RevealAllImmediate();
        return game;
    }

    private static int FindMoment(Trial fight)
    {
        using var game = Start(fight);
        var pilot = new Pilot(game, fight.Seed);
        var (best, bestScore, lastKill, clearFrom) = (0, 0f, int.MinValue, 0);
        for (var step = 0; step < LongestFight && !Pilot.IsDecided; step++)
        {
            var (enemies, frame) = (Things.AllEnemies.Count, Clock.Frame);
            pilot.Step();

            // A step of several frames has opened the weapon selector.
            if (Clock.Frame > frame + 1)
                clearFrom = step + SelectorFadeFrames;
            if (step == lastKill + FramesAfterKill && step >= clearFrom && Liveliness() is var score && score > bestScore)
                (best, bestScore) = (step, score);
            if (Things.AllEnemies.Count < enemies)
                lastKill = step;
        }

        return best;
    }

    // Many enemies in the fight, on a screen with little of the void around the level.
    private static float Liveliness()
    {
        var view = Area.Around(Camera.Main.Position, 2 * Camera.Main.HalfExtents);
        var enemies = Things.AllEnemies
            .Where(enemy => view.IsNear(enemy.HullPosition, -1))
            .Sum(enemy => DistanceTo(enemy.HullPosition) < ElbowRoom ? -2 : enemy.SeesPlayer ? 3 : 1);
        var cells = Level.currentLevel.Cells().Count(at => at.Cell != LevelCells.Void && view.IsNear(LevelGrid.PositionOf(at.X, at.Y), 0));
        return enemies * MathF.Pow(cells, 3);
    }
}
