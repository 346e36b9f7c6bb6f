namespace Kelvador.Game.Core;

/// <summary>The physics layers. Which of them meet is set in the content library's layer matrix.</summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int PlayersTankBase = 1;
    public const int EnemyTankBase = 2;
    public const int PlayerBullets = 3;
    public const int EnemyBullets = 4;
    public const int EnemiesSpawner = 5;
    public const int HitPlayerOnly = 6;
    public const int PlayerBulletsNoSpawners = 7;
    public const int Obstacles = 8;
    public const int DestructableObstacles = 9;
    public const int Mines = 10;
    public const int Pickups = 11;

    public static readonly int[] enemiesBlockingSightLayers = [EnemyTankBase];
    public static readonly int[] obstaclesBlockingSightLayers = [Obstacles, DestructableObstacles];

    /// <summary>The names of the layers from number 1 up.</summary>
    public static readonly string[] Names =
    [
        nameof(PlayersTankBase), nameof(EnemyTankBase), nameof(PlayerBullets), nameof(EnemyBullets), nameof(EnemiesSpawner),
        nameof(HitPlayerOnly), nameof(PlayerBulletsNoSpawners), nameof(Obstacles), nameof(DestructableObstacles), nameof(Mines),
        nameof(Pickups),
    ];
}
