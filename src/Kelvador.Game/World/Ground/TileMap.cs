using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>
/// Draws the floor, the walls and the walls' shadows as one mesh each. In a level they grow cell by cell as the fog lifts;
/// in a menu they are a plain field. Its callers name a cell by column and by row counted from the top.
/// </summary>
public sealed class TileMap : Component
{
    private const float tileSize = GlobalCommons.gridSize;
    private const int MenuColumns = 33, MenuRows = 20;

    private readonly QuadMesh floor = new() { SortingLayer = SortingLayers.Ground };
    private readonly QuadMesh shadows = new() { SortingLayer = SortingLayers.Shadows };
    private readonly QuadMesh walls = new() { SortingLayer = SortingLayers.Walls };
    private readonly Dictionary<(int X, int Row), (int Wall, int Shadow)> wallQuads = [];
    private readonly HashSet<(int X, int Row)> maskedVoid = [];
    private List<string> level = [];
    private GroundSprites ground = null!;
    private Func<Vector2, Rgba> tintAt = null!;

    public enum TilesType
    {
        SummerTiles = 0,
        WinterTiles = 1,
        DesertTiles = 2,
    }

    public enum TileType
    {
        clear = 0,
        grass = 1,
        fullBlock = 2,
        upperRightBlock = 3,
        bottomRightBlock = 4,
        upperLeftBlock = 5,
        bottomLeftBlock = 6,
        destructibleUpperRightBlock = 7,
        destructibleBottomRightBlock = 8,
        destructibleUpperLeftBlock = 9,
        destructibleBottomLeftBlock = 10,
        specialWallBlock = 11,
        harderWallBlock = 12,
        simpleWallBlock = 13,
        crackedBlock = 14,
    }

    public bool Visible { get => floor.Enabled; set => floor.Enabled = shadows.Enabled = walls.Enabled = value; }

    private static bool IsMenuBackdrop => GameplayCommons.TryInstance is null;

    public static TileType GetTileTypeFromItemChar(char itemChar) => itemChar switch
    {
        LevelCells.Void => TileType.clear,
        LevelCells.BrickWall => TileType.simpleWallBlock,
        LevelCells.HarderBrickWall => TileType.harderWallBlock,
        LevelCells.SolidWall => TileType.fullBlock,
        LevelCells.Gate => TileType.specialWallBlock,
        LevelCells.CrackedWall => TileType.crackedBlock,
        'B' => TileType.upperRightBlock,
        'C' => TileType.upperLeftBlock,
        'D' => TileType.bottomRightBlock,
        'E' => TileType.bottomLeftBlock,
        'a' => TileType.destructibleUpperRightBlock,
        'b' => TileType.destructibleUpperLeftBlock,
        'c' => TileType.destructibleBottomRightBlock,
        'd' => TileType.destructibleBottomLeftBlock,
        _ => TileType.grass,
    };

    /// <summary>Starts empty in a level; anywhere else it lays a field of floor at once.</summary>
    public void InitTileMap(TilesType tilesType)
    {
        ground = TileSprites.GroundOf(tilesType);
        tintAt = ground.TintAt;
        level = GameplayCommons.TryInstance?.currentLevel ?? [.. Enumerable.Repeat(new string(LevelCells.Floor, MenuColumns), MenuRows)];
        if (IsMenuBackdrop)
            Position -= new Vector2(0, tileSize);
        BuildMesh();
    }

    /// <summary>Drops whatever was drawn before, and lays a menu's whole field.</summary>
    public void BuildMesh()
    {
        // A level's meshes grow as the fog lifts; room for every cell at once keeps that growth out of the fight's frames.
        var cells = level.Count * (level.Count > 0 ? level[0].Length : 0);
        foreach (var mesh in (QuadMesh[])[floor, shadows, walls])
        {
            mesh.Clear();
            mesh.Reserve(cells);
        }

        wallQuads.Clear();
        maskedVoid.Clear();
        if (!IsMenuBackdrop)
            return;

        foreach (var (x, y, _) in level.Cells())
            AddMeshFragment(x, y);
    }

    /// <summary>The cell of a place in the level, as the other members take it.</summary>
    public Point2 MeshCellOf(Vector2 position)
    {
        var (x, row) = LevelGrid.CellOf(position);
        return new Point2(x, Flip(row));
    }

    /// <summary>Draws one more cell; a dummy is drawn as floor whatever the level has there.</summary>
    public void AddMeshFragment(int x, int y, bool dummyItem = false)
    {
        var row = Flip(y);
        var type = dummyItem ? TileType.grass : GetTileTypeFromItemChar(level[row][x]);
        if (type is not (TileType.clear or TileType.fullBlock))
            floor.TintCorners(floor.Add(ground.PickAny(), AreaOf(x, row), Rgba.White), tintAt);
        if (type is not (TileType.clear or TileType.grass))
            AddWall(x, row, TileSprites.WallOf(type));
    }

    /// <summary>Turns a broken wall's cell into floor, in the level and, if it is drawn yet, in the picture.</summary>
    public void ChangeLevelItemAndUV(Point2 coords)
    {
        var row = Flip(coords.y);
        level.ReplaceLevelChar(coords.x, row, LevelCells.Floor);
        if (!wallQuads.Remove((coords.x, row), out var quads))
            return;

        // The floor is already there underneath.
        walls.Set(quads.Wall, Sprite.White, default, Rgba.Clear);
        shadows.Set(quads.Shadow, Sprite.White, default, Rgba.Clear);
    }

    protected override void OnAttach() => Owner.With(floor, shadows, walls);

    // Neighbours work out their shared corners from the same numbers, so that no crack opens between them.
    private static Area AreaOf(int x, int row) =>
        new(new Vector2(x - 0.5f, row - 0.5f) * tileSize, new Vector2(x + 0.5f, row + 0.5f) * tileSize);

    private int Flip(int row) => level.Count - 1 - row;

    private void AddWall(int x, int row, WallSprites look)
    {
        var area = AreaOf(x, row);
        var face = Rng.Cosmetic.Pick(look.Faces);
        wallQuads[(x, row)] = (
            walls.Add(face, area, Rgba.White, look.MayTurn ? Rng.Cosmetic.Range(0, 4) : 0),
            shadows.Add(look.Shadow, Area.Around(area.Center, look.Shadow.WorldSize), Rgba.White));
        MaskVoidAround(x, row);
    }

    // A shadow would make the void a shade darker than the fog, and so give the secret room away.
    private void MaskVoidAround(int wallX, int wallRow)
    {
        for (var row = wallRow - 1; row <= wallRow + 1; row++)
        {
            for (var x = wallX - 1; x <= wallX + 1; x++)
            {
                if (level.CellAt(x, row) == LevelCells.Void && maskedVoid.Add((x, row)))
                    walls.Add(Sprite.White, AreaOf(x, row), Camera.Main.Background);
            }
        }
    }
}
