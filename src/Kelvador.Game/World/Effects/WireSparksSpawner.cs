/*
 * Holds a timestamp and a random interval for sparks: the start sets both, the interval between
 * 1.5 and 10, and a later ReinitSpawnInterval redraws the interval but leaves the timestamp alone.
 */
namespace Kelvador.Game.World;

/// <summary>Keeps time for sparks in the shop. It throws none itself.</summary>
public sealed class WireSparksSpawner : Component
{
    private const float ShortestInterval = 1.5f;
    private const float LongestInterval = 10;

    public double lastSpawnTimestamp { get; private set; }

    public float nextSpawnInterval { get; private set; }

    public void ReinitSpawnInterval() => nextSpawnInterval = Rng.Cosmetic.Range(ShortestInterval, LongestInterval);

    protected override void OnStart()
    {
        lastSpawnTimestamp = Clock.Fixed;
        ReinitSpawnInterval();
    }
}
