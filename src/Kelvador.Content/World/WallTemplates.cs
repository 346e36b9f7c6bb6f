/*
 * Registers the solid and breakable wall pieces through two local functions, Solid and Breakable.
 * The tile type drives both the look, through FaceOf, and the collision shape, through OutlineOf,
 * while the obstacle type only tells the controller what kind of wall it has. The prefab and the
 * tile type are paired by hand, so they must name the same corner.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.World.TileMap;

namespace Kelvador.Content.World;

/// <summary>Walls and corner pieces. Each fills its cell, or the half of it that it is named for.</summary>
public static class WallTemplates
{
    private const float Half = GlobalCommons.gridSize / 2;

    public static void Register(ContentLibrary content)
    {
        Solid(Prefabs.indestructableWall, TileType.fullBlock);
        Solid(Prefabs.indestructibleCornerTopRight, TileType.upperRightBlock);
        Solid(Prefabs.indestructibleCornerTopLeft, TileType.upperLeftBlock);
        Solid(Prefabs.indestructibleCornerBottomRight, TileType.bottomRightBlock);
        Solid(Prefabs.indestructibleCornerBottomLeft, TileType.bottomLeftBlock);

        Breakable(Prefabs.brickWall, TileType.simpleWallBlock, DestructableObstacleTypes.brickWall);
        Breakable(Prefabs.harderBrickWall, TileType.harderWallBlock, DestructableObstacleTypes.harderBrickWall);
        Breakable(Prefabs.specialWall, TileType.specialWallBlock, DestructableObstacleTypes.specialWall);
        Breakable(Prefabs.crackedIndestructableWall, TileType.crackedBlock, DestructableObstacleTypes.crackedIndestructibleWall);
        // The four breakable corners share one obstacle type; only the tile type tells them apart.
        Breakable(Prefabs.cornerTopRight, TileType.destructibleUpperRightBlock, DestructableObstacleTypes.cornerBrickWall);
        Breakable(Prefabs.cornerTopLeft, TileType.destructibleUpperLeftBlock, DestructableObstacleTypes.cornerBrickWall);
        Breakable(Prefabs.cornerBottomRight, TileType.destructibleBottomRightBlock, DestructableObstacleTypes.cornerBrickWall);
        Breakable(Prefabs.cornerBottomLeft, TileType.destructibleBottomLeftBlock, DestructableObstacleTypes.cornerBrickWall);

        // Solid walls get no obstacle controller and sit on a different collision layer from the
        // breakable ones.
        void Solid(Template template, TileType tile) =>
            content.AddTemplate(template, () => Wall("SolidWall", tile).OnLayer(CollisionLayers.Obstacles).With(new TileFlyIn()));

        void Breakable(Template template, TileType tile, DestructableObstacleTypes type) =>
            content.AddTemplate(template, () => Wall("BreakableWall", tile).OnLayer(CollisionLayers.DestructableObstacles).With(
                new TileFlyIn { LeaveAfterTilemapCreation = true },
                new DestructableObstacleController { destructableObstacleType = type, ObstacleSprite = FaceOf(tile) }));
    }

    /// <summary>
    /// Needs at least one face for the tile, or the index throws. It is called from within the
    /// factories, so that would surface when a wall is built, not at registration.
    /// </summary>
    private static Sprite FaceOf(TileType tile) => TileSprites.WallOf(tile).Faces[0];

    private static SceneObject Wall(string name, TileType tile) => new SceneObject(name).With(
        new SpriteRenderer { Sprite = FaceOf(tile), SortingLayer = SortingLayers.Walls, SortingOrder = 1 },
        OutlineOf(tile));

    /// <summary>
    /// The signs pick the corner with the right angle: upperRightBlock gives (Half, Half), (-Half,
    /// Half) and (Half, -Half), so the slope runs from top left to bottom right. A tile type not
    /// listed falls through to the full square, so a new corner type needs an arm here.
    /// </summary>
    private static Collider OutlineOf(TileType tile) => tile switch
    {
        TileType.upperRightBlock or TileType.destructibleUpperRightBlock => Triangle(Half, Half),
        TileType.upperLeftBlock or TileType.destructibleUpperLeftBlock => Triangle(-Half, Half),
        TileType.bottomRightBlock or TileType.destructibleBottomRightBlock => Triangle(Half, -Half),
        TileType.bottomLeftBlock or TileType.destructibleBottomLeftBlock => Triangle(-Half, -Half),
        _ => new BoxCollider { Size = new Vector2(GlobalCommons.gridSize) },
    };

    /// <summary>The half of a cell that has its right angle at a corner.</summary>
    private static PolygonCollider Triangle(float x, float y) => new(new Vector2(x, y), new Vector2(-x, y), new Vector2(x, -y));
}
