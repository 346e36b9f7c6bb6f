/*
 * Stages the loss of a level. Begin plays the one-time part: music, blast, shock wave, coins and
 * the end of any guided rocket still flying. It returns an object whose creation time starts the
 * countdown. The tank keeps that object and calls Update each frame while it is dead, and Update
 * measures the time since death against two timeouts, one for the objectives panel and one for the
 * results.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>The end of a lost level, from the blast to the results.</summary>
internal sealed class PlayerDeath
{
    private const float ExplosionRadius = 1;
    private const int SmokeCount = 5;
    private const float SmokeScatter = 0.6f;
    private const float PileOffset = 0.25f * GlobalCommons.gridSize;

    private static readonly Vector2[] CoinPiles = [new(PileOffset, 0), new(-PileOffset, 0), new(0, PileOffset), new(0, -PileOffset)];

    private readonly double deathTimeStamp = Clock.Fixed;
    private bool objectiveCompletePanelShown;

    private PlayerDeath()
    {
    }

    public static PlayerDeath Begin(Vector2 position)
    {
        Battle.Sound.ToggleMusic(SoundManager.MusicType.JingleMusic, levelResolutionIsCompleted: false, doFadeIn: true);
        Battle.Shake(CameraController.SHAKE_VERYHARD);
        Battle.Effects.CreateExplosionEffect(position, ExplosionRadius, playSound: true, spawnDarkSmoke: true);
        Battle.Effects.SpawnSmoke(position, SmokeCount, SmokeScatter);
        Battle.Effects.SpawnExplosionDecal(position);
        Battle.ShowShockWave(position);

        Battle.State.HidePlayerFromAllEnemies();
        // The var pattern matches null as well, so it only names the rocket; Exists makes the
        // decision.
        if (Battle.Arsenal.ActiveGuidedRocket is var rocket && rocket.Exists())
            rocket.DestroyRocket();

        foreach (var offset in CoinPiles)
            BonusesSpawner.SpawnCoinsBonus(position + offset, Rng.Range(10, 150), increaseCoinCount: false);
        return new PlayerDeath();
    }

    public void Update()
    {
        var sinceDeath = Clock.Since(deathTimeStamp);
        if (!objectiveCompletePanelShown && !Battle.IsTutorial && sinceDeath > LevelStateController.OBJECTIVECOMPLETEPANELTIMEOUT)
        {
            // Set before the check, so the tracker is asked only once per death, even when it
            // answers false and no panel opens.
            objectiveCompletePanelShown = true;
            if (Battle.Progress.LittleTargetsTracker.ProcessAfterLevelCheck())
                Scene.Find<ObjectiveCompletePanelController>().Activate();
        }

        // A tutorial skips the objectives panel above but still gets its results. Once
        // GameplayStopped is true the block is passed over.
        if (!Battle.State.GameplayStopped && sinceDeath >= LevelStateController.LEVELRESULTSTIMEOUT_FAILED)
        {
            // Part seconds round up: 61.2 counts as 62.
            Battle.Count(GameStatistics.Stat.SecondsSpentPlaying, (int)MathF.Ceiling(Clock.SinceSceneLoad));
            Battle.State.ShowLevelResultsPanel();
        }
    }
}
