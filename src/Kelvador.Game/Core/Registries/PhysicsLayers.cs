namespace Kelvador.Game.Core;

/// <summary>The numbers of the physics layers, in the order in which the content's layer matrix defines them.</summary>
public static class PhysicsLayers
{
    public const int PlayersTankBase = 1;
    public const int EnemyTankBase = 2;
    public const int PlayerBullets = 3;
    public const int EnemyBullets = 4;
    public const int Obstacles = 5;
    public const int DestructableObstacles = 6;
    public const int EnemiesSpawner = 7;
    public const int HitPlayerOnly = 8;
    public const int PlayerBulletsNoSpawners = 9;
    public const int Mines = 10;
    public const int Pickups = 11;

    public static readonly int[] enemiesBlockingSightLayers = [EnemyTankBase];
    public static readonly int[] obstaclesBlockingSightLayers = [Obstacles, DestructableObstacles];
}
