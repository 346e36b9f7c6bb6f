/*
 * Walks the current level once and instantiates what stands still, plus the player, while
 * collecting cell positions for waypoints, visibility and survival mode. LevelBuilder runs it in
 * its first frame, after the grid has been set, and later finalizes the returned tiles when the
 * ground mesh takes over. Item cells get only their ground here, because LevelItems fills them
 * afterwards.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>Places a level's fixed things: ground tiles, walls, bushes, fog and the player.</summary>
internal sealed class LevelLayout(GameplayCommons gameplay, LevelStyle style, SecretRoom? secretRoom)
{
    private const float DarkestTile = 0.8f, DarkestBush = 0.9f;
    /// <summary>
    /// Scales a threshold from 0 to 1 up to the range of the seeded draws, 2 to the power of 31.
    /// </summary>
    private const double RangeOfBushDraws = 2147483648;

    /// <summary>
    /// Corner pieces are keyed by bare letters, where case matters: 'b' is a top left corner and
    /// 'B' an indestructible top right one.
    /// </summary>
    private static readonly Dictionary<char, Template> Walls = new()
    {
        [LevelCells.SolidWall] = Prefabs.indestructableWall,
        [LevelCells.BrickWall] = Prefabs.brickWall,
        [LevelCells.HarderBrickWall] = Prefabs.harderBrickWall,
        [LevelCells.Gate] = Prefabs.specialWall,
        [LevelCells.CrackedWall] = Prefabs.crackedIndestructableWall,
        ['a'] = Prefabs.cornerTopRight,
        ['b'] = Prefabs.cornerTopLeft,
        ['c'] = Prefabs.cornerBottomRight,
        ['d'] = Prefabs.cornerBottomLeft,
        ['B'] = Prefabs.indestructibleCornerTopRight,
        ['C'] = Prefabs.indestructibleCornerTopLeft,
        ['D'] = Prefabs.indestructibleCornerBottomRight,
        ['E'] = Prefabs.indestructibleCornerBottomLeft,
    };

    /// <summary>
    /// Only bush growth draws from this generator. Tints and wall turns use Rng.Cosmetic, since an
    /// extra draw here would move the bushes of a fixed seed.
    /// </summary>
    private readonly SeededRandom bushesSeed = new(style.BushSeed);
    private readonly Sprite groundSprite = TileSprites.GroundOf(style.Scenery).Plain;
    /// <summary>
    /// Filled while building and handed out as the same list, so one instance serves for one Build.
    /// </summary>
    private readonly List<TileFlyIn> tilesFlyIns = [];

    /// <summary>Lays out the hub's level, and returns the tiles that stand in for the ground mesh during the intro.</summary>
    public List<TileFlyIn> Build()
    {
        List<Vector2> groundCells = [], coverCells = [], secretCoverCells = [];
        foreach (var (x, y, cell) in gameplay.currentLevel.Cells())
        {
            if (cell == LevelCells.Void)
                continue;

            var position = LevelGrid.PositionOf(x, y);
            // Solid walls get no ground beneath them and are not among the cells given to survival
            // mode. The other walls do have ground under them.
            if (cell != LevelCells.SolidWall)
            {
                SpawnGrassTile(position);
                groundCells.Add(position);
            }

            // Without a secret room no cell is secret. The room's cells are kept apart so that
            // visibility can treat them separately and no waypoints are set in them.
            var isSecret = secretRoom?.Contains(x, y) ?? false;
            (isSecret ? secretCoverCells : coverCells).Add(position);
            // GrowsBush comes last because it uses up a draw: only plain floor outside the room
            // draws, so a secret room does not shift the bushes elsewhere.
            if (cell == LevelCells.Bush || (cell == LevelCells.Floor && !isSecret && GrowsBush()))
                SpawnBush(position);
            else if (cell == LevelCells.Start)
                gameplay.playersTankController = Prefabs.playersTankPrefab.Instantiate(position).Get<PlayersTankController>();
            else if (Walls.TryGetValue(cell, out var wall))
                SpawnWall(wall, cell, position);
        }

        gameplay.levelStateController.SetWaypoints(coverCells);
        gameplay.visibilityController.Initialize(coverCells, secretCoverCells);
        Scene.TryFind<SurvivalModeController>()?.Initialize(groundCells);
        return tilesFlyIns;
    }

    /// <summary>
    /// At a threshold of 0.95 a draw must exceed about 2.04 billion, which leaves about one cell in
    /// twenty. At 1 the product is the full range, which no draw below it can pass, so nothing
    /// grows.
    /// </summary>
    private bool GrowsBush() => style.BushThreshold * RangeOfBushDraws < bushesSeed.Next();

    private void SpawnBush(Vector2 position) =>
        style.Bush.Instantiate(position).Get<SpriteRenderer>().Color = Rgba.Grey(Rng.Cosmetic.Range(DarkestBush, 1f));

    private void SpawnGrassTile(Vector2 position)
    {
        var tile = Prefabs.grassTilePrefab.Instantiate(position);
        var renderer = tile.Get<SpriteRenderer>();
        renderer.Sprite = groundSprite;
        renderer.Color = Rgba.Grey(Rng.Cosmetic.Range(DarkestTile, 1f));
        tilesFlyIns.Add(tile.Get<TileFlyIn>());
    }

    private void SpawnWall(Template template, char cell, Vector2 position)
    {
        // Solid walls get a random quarter turn for variety. The rest stay at 0, as a turned
        // corner piece would face the wrong way.
        var wall = template.Instantiate(position, cell == LevelCells.SolidWall ? 90 * Rng.Cosmetic.Range(0, 4) : 0);
        // Impassable walls join the ground tiles in the list, so LevelBuilder finalizes them at
        // the flash too.
        if (LevelCells.Describe(cell).IsImpassable)
            tilesFlyIns.Add(wall.Get<TileFlyIn>());
    }
}
