/*
 * Catches short-lived or rare effects in still pictures. Ages spawns the same set in six columns
 * at different moments of one running game, so a single picture shows them growing old. Weather
 * starts a level under one seed after another until its weather system is active.
 */
using Kelvador.Game.Units;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

internal static class EffectShots
{
    /// <summary>One picture with the same effects at several ages, youngest on the right.</summary>
    [Shot]
    public static void Ages(Album album)
    {
        using var game = Start(Field(21, 13));
        game.Run(2);
        var effects = Level.effectsSpawner;
        // The waits add up, since a column also ages while later ones are made: in the picture x =
        // 10 is 2 frames old, 6 is 5, 2 is 9, -2 is 15, -6 is 24 and -10 is 38.
        foreach (var (x, frames) in new[] { (-10, 14), (-6, 9), (-2, 6), (2, 4), (6, 3), (10, 2) })
        {
            effects.CreateExplosionEffect(Beside(x, 3.2f), 1, playSound: false, spawnDarkSmoke: true);
            effects.CreateSpawnerExplodedEffect(Beside(x, 3.2f), -1);
            effects.SpawnWallShards(Beside(x, -2));
            effects.SpawnSmoke(Beside(x, -2), 2, 0.3f);
            effects.CreateDarkSmokeEffect(Beside(x, -2), 3, 0.3f);
            effects.CreateSpawnerSpawnEffect(Beside(x, -2), ignoreChecks: true);
            effects.SpawnCoinFlyoffEffect(Beside(x - 1, -5), BonusController.BonusType.goldenCoinBonus);
            effects.CreateLeavesFallEffect(Beside(x + 1, -5));
            game.Step(frames);
        }

        album.Take();
    }

    [Shot]
    public static void Weather(Album album)
    {
        foreach (var (name, level) in new[] { ("rain", 7), ("snow", 6) })
        {
            // One level in five has weather, so try seeds until one does.
            for (var seed = 1; ; seed++)
            {
                // Disposed on continue as well, so a game without weather is closed before the
                // next seed starts.
                using var game = Driver.StartLevel(level, options: new() { Seed = seed });
                if (!Level.effectsSpawner.WeatherSystemActive)
                    continue;

                Level.visibilityController.RevealAllImmediate();
                game.Run(3);
                album.Take(name);
                break;
            }
        }
    }
}
