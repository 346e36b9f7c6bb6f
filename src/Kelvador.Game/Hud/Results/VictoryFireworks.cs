/*
 * Plays six fireworks as a coroutine, each after a random gap, with a sound and a camera shake.
 * The gaps add up to between 0.6 and 2.4 seconds.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The salute for a level beaten for the first time.</summary>
internal static class VictoryFireworks
{
    private const int Bursts = 6;
    private const float ShortestGap = 0.1f;
    private const float LongestGap = 0.4f;
    private const float Shake = 2;

    public static IEnumerable<Wait> Play(GameplayCommons level)
    {
        var hub = GlobalCommons.Instance;
        var view = new Vector2(hub.horizontalCameraBorderWithCompensation, hub.verticalCameraBorderWithCompensation);
        for (var burst = 0; burst < Bursts; burst++)
        {
            yield return Wait.Seconds(Rng.Cosmetic.Range(ShortestGap, LongestGap));

            var spot = new Vector2(Rng.Cosmetic.Value, Rng.Cosmetic.Value);
            SoundManager.instance.PlayFireworkSound();
            level.cameraController.ShakeCamera(Shake);
            // Subtracting the centre makes the random spot an offset from the camera, which the
            // view size then stretches across the visible area.
            level.effectsSpawner.SpawnFireworksEffect(Camera.Main.Position + (spot - Anchor.Center) * view);
        }
    }
}
