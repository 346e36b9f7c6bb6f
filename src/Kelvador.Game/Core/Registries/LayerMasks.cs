/*
 * Builds bit masks from the layer numbers in PhysicsLayers. Each private constant is 1 shifted
 * left by one layer's number, and the public masks join these with OR. A layer is looked at when
 * its bit is set.
 */
namespace Kelvador.Game.Core;

/// <summary>The sets of layers that rays and overlap tests look at, one bit a layer.</summary>
public static class LayerMasks
{
    public const int onlyIndestructableObstaclesLayerMask = Solid;
    public const int onlyDestructableObstaclesLayerMask = Breakable;
    public const int onlyEnemiesLayerMask = Enemies;
    public const int allObstacleTypesLayerMask = Solid | Breakable;
    public const int allObstacleTypesAndEnemiesLayerMask = Enemies | Solid | Breakable;
    /// <summary>
    /// Player is 1 &lt;&lt; 1 = 2 and Solid is 1 &lt;&lt; 5 = 32, so this mask is 34. Breakable
    /// obstacles are left out, unlike in the next mask.
    /// </summary>
    public const int obstaclesAndPlayerLayerMask = Player | Solid;
    public const int obstaclesPlayerDestrObstaclesLayerMask = Player | Solid | Breakable;
    public const int enemiesAndPlayerLayerMask = Player | Enemies;
    public const int enemiesPlayerSpawnersDestructbleObstaclesLayerMask = Player | Enemies | Spawners | Breakable;
    public const int enemiesPlayerMinesSpawnersDestructbleObstaclesLayerMask = Player | Enemies | Spawners | Breakable | Mines;
    public const int obstaclesEnemiesAndSpawnersLayerMask = Enemies | Solid | Spawners;
    public const int obstaclesEnemiesSpawnersDestrObstaclesLayerMask = Enemies | Solid | Spawners | Breakable;

    /// <summary>
    /// Constants are worked out at compile time, so these may stand below the masks that use them.
    /// </summary>
    private const int Player = 1 << PhysicsLayers.PlayersTankBase;
    private const int Enemies = 1 << PhysicsLayers.EnemyTankBase;
    private const int Spawners = 1 << PhysicsLayers.EnemiesSpawner;
    private const int Solid = 1 << PhysicsLayers.Obstacles;
    private const int Breakable = 1 << PhysicsLayers.DestructableObstacles;
    private const int Mines = 1 << PhysicsLayers.Mines;
}
