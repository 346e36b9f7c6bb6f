using Kelvador.Engine.Physics;
using Kelvador.Engine.Scenes;
using Kelvador.Game.Core;
using static Kelvador.Game.Core.PhysicsLayers;

namespace Kelvador.Content.Core;

/// <summary>What every scene relies on: the physics layers and the fade between scenes.</summary>
public static class CoreContent
{
    public static void Register(ContentLibrary content)
    {
        DefineLayers(content.Layers);
    }

    // Shots ignore their own side and each other. Enemies and their shots ignore spawners, which they come out of.
    private static void DefineLayers(LayerMatrix layers)
    {
        string[] walls = [nameof(Obstacles), nameof(DestructableObstacles)];
        layers.Define(Names);
        layers.Meet(LayerMatrix.Default, [LayerMatrix.Default, nameof(PlayersTankBase), nameof(EnemyTankBase), .. walls]);
        layers.Meet(nameof(PlayersTankBase), [nameof(EnemyTankBase), nameof(EnemiesSpawner), .. walls]);
        layers.Meet(nameof(EnemyTankBase), [nameof(EnemyTankBase), .. walls]);
        layers.Meet(nameof(PlayerBullets), [nameof(EnemyTankBase), nameof(EnemiesSpawner), .. walls]);
        layers.Meet(nameof(PlayerBulletsNoSpawners), [nameof(EnemyTankBase), .. walls]);
        layers.Meet(nameof(EnemyBullets), [nameof(PlayersTankBase), .. walls]);
        layers.Meet(nameof(Mines), nameof(EnemyTankBase));
        layers.Meet(nameof(Pickups), [nameof(PlayersTankBase), .. walls]);
        layers.Meet(nameof(HitPlayerOnly), nameof(PlayersTankBase));
    }
}
