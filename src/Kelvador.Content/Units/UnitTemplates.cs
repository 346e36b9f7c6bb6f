/*
 * Registers builders for the player's tank, enemy tanks, towers and spawners. A tank is split over
 * several templates: a bare object with the controller, a hull with body and collider, and a
 * turret that is only a picture. The hull builders start from Picture, add physics and a
 * controller, and finish with WithShadow, which hangs a second sprite under the hull. What lies
 * over what is settled by sorting layer and order, not by the order of registration.
 */
using Kelvador.Content.Effects;
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;

namespace Kelvador.Content.Units;

/// <summary>The templates of tanks, turrets and spawners. Masses, drags and outlines here make the feel of driving.</summary>
public static class UnitTemplates
{
    // Light falls from the top left, whichever way a hull is turned.
    private static readonly Vector2 ShadowOffset = new(0.06f, -0.08f);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.playersTankPrefab, () => new SceneObject("PlayersTank").With(new PlayersTankController()));
        content.AddTemplate(Prefabs.playerTankBasePrefab, PlayerHull);
        // Turrets and hulls are built with the machine gun's pictures, whatever weapon the tank
        // will carry. Order 1 draws the player's turret over an enemy's, which has order 0 in the
        // same layer.
        content.AddTemplate(Prefabs.playerTurretPrefab, () =>
            Picture("PlayerTankTurret", TankSprites.OfPlayer(WeaponTypes.machinegun).Gun, SortingLayers.Turrets, order: 1));

        content.AddTemplate(Prefabs.enemyTankPrefab, () => new SceneObject("EnemyTank").With(new EnemyTankController()));
        content.AddTemplate(Prefabs.enemyTankBasePrefab, EnemyHull);
        content.AddTemplate(Prefabs.enemyTurretBasePrefab, TowerBase);
        content.AddTemplate(Prefabs.enemyTurretPrefab, () =>
            Picture("EnemyTankTurret", TankSprites.OfEnemy(WeaponTypes.machinegun).Gun, SortingLayers.Turrets));

        content.AddTemplate(Prefabs.enemiesSpawnerPrefab, Spawner);
        // Spawner, indicator and ice share one layer with orders 0, 1 and 2, so the count shows on
        // the spawner and the ice covers both.
        content.AddTemplate(Prefabs.spawnerItemsIndicatorPrefab, () =>
            Picture("SpawnerItemsIndicator", Sprite.Named("units/spawner-count-0"), SortingLayers.Spawners, order: 1));
        content.AddTemplate(Prefabs.enemyFreezePrefab, () =>
            Picture("EnemyIce", Sprite.Named("world/ice"), SortingLayers.Spawners, order: 2));
    }

    // Round, because any outline with corners catches on the seams between wall cells. The tank shrinks it to 0.95 across.
    private static SceneObject PlayerHull() =>
        Picture("PlayerTankBase", TankSprites.OfPlayer(WeaponTypes.machinegun).Hull1, SortingLayers.Hulls, order: 1)
            .OnLayer(CollisionLayers.PlayersTankBase)
            .With(
                new Body { Mass = 1, Drag = 5, AngularDrag = 10, StaysAwake = true },
                new CircleCollider { Radius = 0.57f },
                new PlayersTankBaseController(),
                TrackMarks(width: 0.95f))
            .WithShadow("world/shadow-square", 1);

    // Round as well: a flat front stops dead on a wall's corner. The unit shrinks it to 0.8 across.
    // Its pushes of 15 to 45 become speeds of about 1.9 to 5.6 units a second.
    private static SceneObject EnemyHull() =>
        Picture("EnemyTankBase", TankSprites.OfEnemy(WeaponTypes.machinegun).Hull1, SortingLayers.Hulls)
            .OnLayer(CollisionLayers.EnemyTankBase)
            .With(
                new Body { Mass = 1, Drag = 8, AngularDrag = 15 },
                new CircleCollider { Radius = 0.5f },
                new EnemyTankBaseController(),
                TrackMarks(width: 0.82f))
            .WithShadow("world/shadow-square", 0.88f);

    /// <summary>
    /// A tower has the collision layer and the controller of an enemy hull, but its body is
    /// anchored. It therefore needs no mass or drag, and it leaves no track marks.
    /// </summary>
    private static SceneObject TowerBase() =>
        Picture("EnemyTurretBase", TankSprites.EnemyTowerBase, SortingLayers.Hulls)
            .OnLayer(CollisionLayers.EnemyTankBase)
            .With(
                new Body { IsAnchored = true },
                new CircleCollider { Radius = 0.6f },
                new EnemyTankBaseController())
            .WithShadow("world/shadow-round", 1.05f);

    /// <summary>
    /// Has a collider but no Body of its own, unlike the hulls and the tower.
    /// </summary>
    private static SceneObject Spawner() =>
        Picture("EnemiesSpawner", Sprite.Named("units/spawner-1"), SortingLayers.Spawners)
            .OnLayer(CollisionLayers.EnemiesSpawner)
            .With(new BoxCollider { Size = new Vector2(1.05f), CornerCut = 0.1f }, new EnemySpawnerController());

    /// <summary>
    /// The with expression makes a changed copy, so the look that Looks.Of returns stays as it was.
    /// The width is the only thing that differs between the tanks: 0.95 for the player, 0.82 for
    /// enemies.
    /// </summary>
    private static ParticleEffect TrackMarks(float width) => new(Looks.Of("fx/track-mark") with
    {
        Layer = SortingLayers.Decals,
        Spacing = 0.17f,
        Life = 2,
        Size = width,
        Turn = 0,
        Fade = (0, 0.8f),
    });

    /// <summary>
    /// Order counts only within a layer: the player's hull, at 1, is drawn over enemy hulls at 0.
    /// </summary>
    private static SceneObject Picture(string name, Sprite sprite, int layer, int order = 0) =>
        new SceneObject(name).With(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order });

    private static SceneObject WithShadow(this SceneObject hull, string sprite, float scale)
    {
        // The shadow is a child, so it moves and turns with the hull. The shift goes into the
        // renderer's Offset and not into LocalPosition, which would swing round with the hull and
        // move the light.
        new SceneObject("Shadow", hull) { LocalScale = new Vector2(scale) }
            .Add(new SpriteRenderer { Sprite = Sprite.Named(sprite), SortingLayer = SortingLayers.Shadows, Offset = ShadowOffset });
        return hull;
    }
}
