/*
 * Checks that visual effects respect a pause, remove themselves, and can be switched off after
 * their weather has ended. Effects are created directly through an effects spawner, and the
 * outcome is read from the particle counts and from which scene objects still exist.
 */
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class EffectsTests
{
    private static int Particles => Scene.FindAll<ParticleEffect>().Sum(effect => effect.ParticleCount);

    [Fact]
    public void A_blast_in_a_pause_shows_nothing_but_still_blows_bushes_away()
    {
        using var game = Start(["4..I..I"]);
        game.Run(4);
        Level.SetDesiredTimeScale(0);
        game.Step(2);
        // The counts are taken once time stands still, so any difference afterwards comes from the
        // blast and the smoke.
        var (particles, bushes) = (Particles, Level.enemiesTracker.AllBushes.Count);

        Level.effectsSpawner.CreateExplosionEffect(Cell(3, 0), 1, playSound: true, spawnDarkSmoke: true);
        Level.effectsSpawner.SpawnSmoke(Cell(3, 0), 5, 0);
        game.Step(2);

        Assert.Equal(particles, Particles);
        // The bush at the blast must go and the one three cells further must stay, hence at least
        // one left and at least one fewer.
        Assert.InRange(Level.enemiesTracker.AllBushes.Count, 1, bushes - 1);
    }

    [Fact]
    public void A_blast_plays_out_and_clears_itself_away()
    {
        using var game = Start(Field(5, 5));
        Level.effectsSpawner.CreateExplosionEffect(Beside(0, 0), 1, playSound: false, spawnDarkSmoke: true);
        // The blast's object is found through its self-destruct timer and kept, so that its end
        // can be checked later.
        var blast = Scene.Find<SelfDestructAfterTime>().Owner;

        game.Step(3);
        Assert.True(blast.Get<ParticleEffect>().ParticleCount > 20);

        game.Run(3);
        Assert.False(blast.Exists());
    }

    [Fact]
    public void Switching_effects_off_copes_with_weather_that_ended_with_the_player()
    {
        using var game = Start(Field(5, 5));
        var effects = new EffectsSpawner(EffectsSpawner.EffectsSpawnerPreset.GameplayWithRain, TileMap.TilesType.SummerTiles);
        var rain = Scene.Find("RainFallParticleSystemEffect");
        Player.Kill();
        game.RunUntil(() => State.GameplayStopped);
        // This spawner was made by the test, which updates it by hand. The update removes the rain
        // now that play has stopped, so that the next call meets an effect that no longer exists.
        effects.Update();
        Assert.False(rain.Exists());

        effects.DisableAllParticles();
        effects.SpawnWallShards(Beside(0, 0));

        // Shards spawned after the switch-off may still appear as objects but must hold no
        // particles.
        Assert.All(
            Scene.Roots.Where(root => root.Name.StartsWith("WallShard")),
            shards => Assert.Equal(0, shards.Get<ParticleEffect>().ParticleCount));
    }
}
