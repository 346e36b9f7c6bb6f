using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

/// <summary>Plays the tutorial from its first lesson to its results with the keys alone, doing what each sign says.</summary>
/// <param name="game">A run in the tutorial level.</param>
/// <param name="reached">Told the name of each lesson and sign while it is showing.</param>
public sealed class TutorialWalk(Driver game, Action<string>? reached = null)
{
    private const int MiddleRow = 4;
    private const float CloseEnough = 0.25f;
    private const float FightingRange = 5;
    private const float ReadingTime = 0.6f;

    /// <summary>Plays on to the results, or only until the named lesson or sign has been reached.</summary>
    public void Play(string? until = null)
    {
        foreach (var stage in Stages())
        {
            reached?.Invoke(stage);
            if (stage == until)
                return;
        }

        game.RunUntil(() => Level.levelResultsController.IsEnabled, 30);
    }

    /// <summary>Drives to the middle of a cell, firing at whoever comes near on the way.</summary>
    public void DriveTo(int column, int row)
    {
        var goal = new Vector2(column, row) * GlobalCommons.gridSize;
        game.RunUntil(Steer, 20);
        game.Release(Key.U);

        bool Steer()
        {
            var way = goal - Player.HullPosition;
            Press(Key.D, way.X > CloseEnough);
            Press(Key.A, way.X < -CloseEnough);
            Press(Key.W, way.Y > CloseEnough);
            Press(Key.S, way.Y < -CloseEnough);
            Press(Key.U, IsEnemyInReach());
            return Vector2.Abs(way) is { X: <= CloseEnough, Y: <= CloseEnough } && !IsEnemyInReach();
        }
    }

    private static bool Stands(int column, int row) => Level.enemiesTracker.AllDestObstacles
        .Exists(obstacle => LevelGrid.CellOf(obstacle.Position) is var cell && cell.x == column && cell.y == row);

    private static bool IsEnemyInReach() => Level.enemiesTracker.AllEnemies
        .Exists(enemy => enemy.SeesPlayer && Vector2.Distance(enemy.HullPosition, Player.HullPosition) < FightingRange);

    private IEnumerable<string> Stages()
    {
        game.RunUntil(() => Level.playersTankController is { PlayerActive: true });
        game.Run(2.7);
        yield return "move";
        DriveTo(7, MiddleRow);
        DriveTo(3, MiddleRow);
        game.RunUntil(() => Level.tutorialController!.ShootingEnabled);
        yield return Read("shoot");
        game.RunUntil(() => !game.IsShowing("ShootTutorial"));
        yield return Read("gate");
        BreakGate(8, from: 5);
        yield return Read("crate");
        DriveTo(10, MiddleRow);
        yield return Read("bonuses");
        DriveTo(10, 3);
        FireUntil(Key.L, () => !Stands(12, 3));
        DriveTo(17, MiddleRow);
        BreakGate(20, from: 17);
        yield return Read("barrels");
        DriveTo(21, MiddleRow);
        FireUntil(Key.L, () => !Stands(26, MiddleRow));
        game.Run(2);
        BreakGate(28, from: 25);
        DriveTo(29, MiddleRow);
        yield return "spawner";
        game.Run(3);
        yield return "auto-aim";
        DriveTo(33, MiddleRow);
        yield return "last-room";
        FireUntil(Key.U, () => Level.enemiesTracker is { AllSpawners: [], AllEnemies: [] });
    }

    private string Read(string name)
    {
        game.Run(ReadingTime);
        return name;
    }

    private void BreakGate(int column, int from)
    {
        foreach (var row in (int[])[MiddleRow + 1, MiddleRow - 1, MiddleRow])
        {
            DriveTo(from, row);
            FireUntil(Key.L, () => !Stands(column, row));
        }
    }

    private void FireUntil(Key key, Func<bool> done)
    {
        game.Hold(key);
        game.RunUntil(done, 30);
        game.Release(key);
    }

    private void Press(Key key, bool down)
    {
        if (down)
            game.Hold(key);
        else
            game.Release(key);
    }
}
