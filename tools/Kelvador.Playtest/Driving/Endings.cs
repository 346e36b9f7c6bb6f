using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

/// <summary>Short cuts to the end of a level.</summary>
public static class Endings
{
    /// <summary>Destroys every enemy, or else the player.</summary>
    public static void Decide(bool won)
    {
        if (won)
            Level.enemiesTracker.AllEnemies.ToList().ForEach(enemy => enemy.Kill());
        else
            Player.Kill();
    }

    /// <summary>Decides the level and plays on until the results have been booked.</summary>
    public static void EndLevel(this Driver game, bool won)
    {
        Decide(won);
        game.RunUntil(() => Level.levelResultsController.IsEnabled, 30);
    }
}
