/*
 * Hands the content library a factory for each piece of level scenery, keyed by prefab; Register
 * passes delegates and builds no scene object itself. Bushes, fog and the two bar parts are little
 * more than a picture on a sorting layer plus, for most, a behaviour. Crates and barrels start
 * from Movable, which supplies the picture, shadow and physics body, and then add their own
 * collider and obstacle controller.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Content.World;

/// <summary>What lies about a level between its walls: ground, bushes, crates, barrels, fog and the hit-point bar.</summary>
public static class FieldTemplates
{
    /// <summary>
    /// The crate's figure is a full side and the barrel's a radius, so the barrel is 0.76 across,
    /// slightly narrower than the crate.
    /// </summary>
    private const float CrateSide = 0.8f;
    private const float BarrelRadius = 0.38f;

    /// <summary>
    /// With y pointing up, this moves the shadow right and down from its object.
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0.06f, -0.08f);

    public static void Register(ContentLibrary content)
    {
        // Only the layer is set here: this template names no picture for its renderer, unlike the
        // others.
        content.AddTemplate(
            Prefabs.grassTilePrefab,
            () => new SceneObject("GrassTile").With(new SpriteRenderer { SortingLayer = SortingLayers.Ground }, new TileFlyIn()));
        content.AddTemplate(Prefabs.BushPrefab, () => Bush("world/bush-summer"));
        content.AddTemplate(Prefabs.BushSnowPrefab, () => Bush("world/bush-winter"));
        content.AddTemplate(Prefabs.BushDesertPrefab, () => Bush("world/bush-desert"));
        content.AddTemplate(Prefabs.bonusCratePrefab, Crate);
        content.AddTemplate(Prefabs.explodingBarrelPrefab, Barrel);
        // Taking the colour from the camera keeps the fog matched to the default background if
        // that changes.
        content.AddTemplate(Prefabs.visibilityCoverPrefab, () => new SceneObject("VisibilityCover").With(
            new SpriteRenderer { Sprite = Sprite.Named("world/fog"), Color = Camera.DefaultBackground, SortingLayer = SortingLayers.Fog },
            new VisibilityCover { SmoothEdgedSprite = Sprite.Named("world/fog-edge") }));
        // The bar and its backing share a sorting layer, so order decides between them: 1 here
        // against the default 0 puts the bar in front.
        content.AddTemplate(
            Prefabs.enemyHPBarPrefab,
            () => new SceneObject("EnemyHPBar").With(Picture("world/hp-bar", SortingLayers.HealthBars, order: 1), new HealthBar()));
        content.AddTemplate(
            Prefabs.enemyHPBarUnderlyingPrefab,
            () => new SceneObject("EnemyHPBarUnderlying").With(Picture("world/hp-bar-back", SortingLayers.HealthBars)));
    }

    private static SceneObject Bush(string sprite) =>
        new SceneObject("Bush").With(Picture(sprite, SortingLayers.Bushes), new BushController());

    /// <summary>
    /// The sprite name is given twice, to the renderer through Movable and to the controller as its
    /// obstacle sprite; change both together.
    /// </summary>
    private static SceneObject Crate() => Movable("BonusCrate", "world/crate", "world/shadow-square", shadowScale: 0.85f).With(
        new BoxCollider { Size = new Vector2(CrateSide) },
        new DestructableObstacleController
        {
            destructableObstacleType = DestructableObstacleTypes.bonusCrate,
            ObstacleSprite = Sprite.Named("world/crate"),
            PrizeSprite = Sprite.Named("world/crate-prize"),
        });

    /// <summary>
    /// Unlike the crate, the barrel sets no prize sprite.
    /// </summary>
    private static SceneObject Barrel() => Movable("ExplodingBarrel", "world/barrel", "world/shadow-round", shadowScale: 0.8f).With(
        new CircleCollider { Radius = BarrelRadius },
        new DestructableObstacleController
        {
            destructableObstacleType = DestructableObstacleTypes.explosiveBarrel,
            ObstacleSprite = Sprite.Named("world/barrel"),
        });

    // Light enough for a tank to shove along, and too sluggish for a blast to throw out of its neighbours' reach.
    private static SceneObject Movable(string name, string sprite, string shadow, float shadowScale) =>
        new SceneObject(name).OnLayer(CollisionLayers.DestructableObstacles).With(
            Picture(sprite, SortingLayers.Obstacles),
            new SpriteRenderer
            {
                Sprite = Sprite.Named(shadow),
                SortingLayer = SortingLayers.Shadows,
                Offset = ShadowOffset,
                Stretch = new Vector2(shadowScale),
            },
            new Body { Mass = 1, Drag = 8, AngularDrag = 8 });

    private static SpriteRenderer Picture(string sprite, int layer, int order = 0) =>
        new() { Sprite = Sprite.Named(sprite), SortingLayer = layer, SortingOrder = order };
}
