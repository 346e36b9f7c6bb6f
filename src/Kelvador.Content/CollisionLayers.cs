/*
 * Gives the physics layers their names, declares them to the content library's layer matrix and
 * lists the pairs that meet. Register defines the names first, and the Meet calls then refer to
 * them. Each pair is written once, under one of its two layers, so look under both before adding
 * or removing one. OnLayer later turns a name into the number that an object carries.
 */
namespace Kelvador.Content;

/// <summary>The physics layers, and which of them meet.</summary>
public static class CollisionLayers
{
    public const string PlayersTankBase = nameof(PlayersTankBase);
    public const string EnemyTankBase = nameof(EnemyTankBase);
    public const string PlayerBullets = nameof(PlayerBullets);
    public const string EnemyBullets = nameof(EnemyBullets);
    public const string Obstacles = nameof(Obstacles);
    public const string DestructableObstacles = nameof(DestructableObstacles);
    public const string EnemiesSpawner = nameof(EnemiesSpawner);
    public const string HitPlayerOnly = nameof(HitPlayerOnly);
    public const string PlayerBulletsNoSpawners = nameof(PlayerBulletsNoSpawners);
    public const string Mines = nameof(Mines);
    public const string Pickups = nameof(Pickups);
    public const string PrizeBox = nameof(PrizeBox);
    public const string PrizeCoins = nameof(PrizeCoins);

    public static void Register(ContentLibrary content)
    {
        var layers = content.Layers;
        layers.Define(
            PlayersTankBase, EnemyTankBase, PlayerBullets, EnemyBullets, Obstacles, DestructableObstacles,
            EnemiesSpawner, HitPlayerOnly, PlayerBulletsNoSpawners, Mines, Pickups, PrizeBox, PrizeCoins);

        layers.Meet(LayerMatrix.Default, LayerMatrix.Default, EnemyTankBase);
        // Both kinds of wall share this list, so destructible ones also meet each other, while
        // Obstacles is not paired with itself.
        foreach (var solid in (string[])[Obstacles, DestructableObstacles])
            layers.Meet(
                solid, DestructableObstacles, PlayersTankBase, EnemyTankBase,
                PlayerBullets, PlayerBulletsNoSpawners, EnemyBullets, Pickups);

        layers.Meet(PlayersTankBase, EnemyTankBase, EnemyBullets, Pickups, HitPlayerOnly);
        // PlayerBulletsNoSpawners has the same pairs as PlayerBullets except for EnemiesSpawner.
        layers.Meet(EnemyTankBase, EnemyTankBase, PlayerBullets, PlayerBulletsNoSpawners);

        // Enemies roll out of their spawners and shoot from inside them.
        layers.Meet(EnemiesSpawner, PlayersTankBase, PlayerBullets, DestructableObstacles, Pickups);
        layers.Meet(Obstacles, PrizeBox, PrizeCoins);
        layers.Meet(Mines, EnemyTankBase, DestructableObstacles);
    }

    /// <summary>Puts an object's colliders on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject target, string layer)
    {
        // The number comes from the running game's matrix, so Runtime.Current must be set by then.
        target.Layer = Runtime.Current.Content.Layers.NumberOf(layer);
        return target;
    }
}
