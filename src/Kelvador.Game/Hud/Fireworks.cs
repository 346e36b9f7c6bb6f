using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>Bursts at random places of the view, at uneven intervals.</summary>
internal static class Fireworks
{
    private const int SaluteBursts = 6;
    private const float SaluteShake = 2;
    private const float ShortestGap = 0.1f;
    private const float LongestGap = 0.4f;

    public static Wait NextGap() => Wait.Seconds(Rng.Cosmetic.Range(ShortestGap, LongestGap));

    public static void Burst(EffectsSpawner effects)
    {
        var hub = GlobalCommons.Instance;
        var view = new Vector2(hub.horizontalCameraBorderWithCompensation, hub.verticalCameraBorderWithCompensation);
        var spot = new Vector2(Rng.Cosmetic.Value, Rng.Cosmetic.Value);
        SoundManager.instance.PlayFireworkSound();
        effects.SpawnFireworksEffect(Camera.Main.Position + (spot - Anchor.Center) * view);
    }

    /// <summary>The salute for a level beaten for the first time.</summary>
    public static IEnumerable<Wait> Salute(GameplayCommons level)
    {
        for (var burst = 0; burst < SaluteBursts; burst++)
        {
            yield return NextGap();

            level.cameraController.ShakeCamera(SaluteShake);
            Burst(level.effectsSpawner);
        }
    }
}
