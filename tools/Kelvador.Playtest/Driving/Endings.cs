using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

public static class Endings
{
    /// <summary>Destroys every enemy, or else the player, and plays on until the results have been booked.</summary>
    public static void EndLevel(this Driver game, bool won)
    {
        if (won)
            Hub.enemiesTracker.AllEnemies.ToList().ForEach(enemy => enemy.Kill());
        else
            Player.Kill();
        game.RunUntil(() => Hub.levelResultsController.IsEnabled, 30);
    }
}
