/*
 * Runs a level's rain or snow. The factories create the particle systems, and Update moves them
 * with the camera, adds sound and lightning for rain, and destroys them once the game has stopped
 * with the player dead.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>A level's rain or snow. It travels with the camera and stops when the player has lost.</summary>
internal sealed class Weather
{
    /// <summary>
    /// A draw must exceed this, so with draws spread evenly from 0 to 1 about one frame in 500
    /// brings thunder.
    /// </summary>
    private const float ThunderThreshold = 0.998f;

    private readonly List<ParticleEffect> systems;
    private readonly bool isRain;

    private Weather(bool isRain, params Template[] templates)
    {
        this.isRain = isRain;
        systems = [.. templates.Select(template => template.Instantiate(Camera.Main.Position).Get<ParticleEffect>())];
        foreach (var system in systems)
            system.BoxScale = CameraController.GetOrthoSize() / CameraController.DEFAULT_ORTO;
    }

    public static Weather Rain() => new(isRain: true, Prefabs.RainDropParticleSystemEffect, Prefabs.RainFallParticleSystemEffect);

    public static Weather Snow() => new(isRain: false, Prefabs.SnowParticleSystemEffect);

    public void Update()
    {
        // The list is empty once the player has lost, which also ends the rain's sound.
        if (systems.Count == 0)
            return;

        var level = GameplayCommons.Instance;
        if (isRain)
            Rumble(level);

        foreach (var system in systems)
            system.Position = Camera.Main.Position;

        if (!level.levelStateController.GameplayStopped || !level.playersTankController.PlayerDead)
            return;

        foreach (var system in systems)
            system.Owner.Destroy();
        // Without this, the next Update would move destroyed systems.
        systems.Clear();
    }

    public void Disable()
    {
        foreach (var system in systems)
            system.Owner.Active = false;
    }

    private static void Rumble(GameplayCommons level)
    {
        SoundManager.instance.UdateRainSound();
        // Thunder strikes only at normal speed, not in slowed or paused time.
        if (Clock.Scale != 1 || Rng.Cosmetic.Value <= ThunderThreshold)
            return;

        level.gameplayUIController.FlashScreen();
        SoundManager.instance.PlayThunderSound();
    }
}
