using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>The fog of war. It lifts for good from each cell that the player, or the player's guided rocket, gets to see.</summary>
public sealed class VisibilityController : Component
{
    private const float playerSightDistance = 7;
    private const float rocketSightDistance = 3;
    private const int coverCheckIndexMax = 3;
    private const int SlowRevealsPerFrame = 3;

    /// <summary>Keeps a cover that lies exactly on a bound inside it, however the two numbers were rounded.</summary>
    private const float BoundsTolerance = 0.001f;

    /// <summary>Walls this close before a cover do not hide it, or the cells of the walls themselves could never be seen.</summary>
    private static readonly float gridCellCompensation = GlobalCommons.gridSize * (MathF.Sqrt(2) - 0.1f);

    private readonly List<VisibilityCover> visibilityCovers = [];
    private CoverGrid grid = new(0, 0);
    private int coverCheckIndex, initialCoversCount;
    private bool firstUpdateComplete, proceedWithSmoothRevealing;

    /// <summary>The share of the covers that still stand.</summary>
    public float UncoverPercentage => initialCoversCount == 0 ? 0 : (float)visibilityCovers.Count / initialCoversCount;

    /// <summary>Covers the level's cells, and those of its secret room.</summary>
    public void Initialize(List<Vector2> coversCoords, List<Vector2> forceRectVisibilityCovers)
    {
        var level = GameplayCommons.Instance.currentLevel;
        grid = new CoverGrid(level[0].Length, level.Count);
        foreach (var position in coversCoords)
            AddCover(position);
        foreach (var position in forceRectVisibilityCovers)
            AddCover(position).InitSpecialCover();
        foreach (var cover in visibilityCovers)
            cover.InitNeighbors(grid);
        initialCoversCount = visibilityCovers.Count;
    }

    /// <summary>Lifts the fog from every cell whose middle lies in a rectangle, bounds included.</summary>
    public void UncoverPortion(float xmin, float xmax, float ymin, float ymax)
    {
        var portion = new Area(new Vector2(xmin, ymin), new Vector2(xmax, ymax));
        for (var i = visibilityCovers.Count - 1; i >= 0; i--)
        {
            if (portion.IsNear(visibilityCovers[i].CachedPosition, BoundsTolerance))
                Reveal(i);
        }
    }

    public void RevealAllImmediate()
    {
        foreach (var cover in visibilityCovers)
        {
            cover.HideAndRemoveCover(immediate: true, ignoreSpecial: true);
            grid.Remove(cover);
        }

        visibilityCovers.Clear();
    }

    /// <summary>Lifts the fog bit by bit from everything but the secret room.</summary>
    public void SlowlyRevealAll() => proceedWithSmoothRevealing = true;

    public void ReinitVisibilityCoversGraphics()
    {
        foreach (var cover in visibilityCovers)
            cover.ReinitGraphics();
    }

    /// <summary>The cover of the cell whose middle is at a point, or null.</summary>
    public SceneObject? FindCoverAtPoint(Vector2 point) => grid.Near(point, GlobalCommons.gridSize / 10)?.Owner;

    /// <summary>Whether a point lies under the fog.</summary>
    public bool CheckCoverNearPoint(Vector2 point) => grid.Near(point, GlobalCommons.gridSize / 2) is not null;

    protected override void OnFrame()
    {
        if (visibilityCovers.Count == 0 || (firstUpdateComplete && Clock.SinceSceneLoad <= TileFlyIn.AllTilesSetTime))
            return;

        for (var i = 0; proceedWithSmoothRevealing && i < SlowRevealsPerFrame && visibilityCovers.Count > 0; i++)
            Reveal(Rng.Range(0, visibilityCovers.Count), ignoreSpecial: true);

        var gameplay = GameplayCommons.Instance;
        var rocket = gameplay.weaponsController.ActiveGuidedRocket;
        if (rocket.Exists())
            RevealInSight(rocket.Position, rocketSightDistance);
        else
            RevealInSight(gameplay.playersTankController.TankBase.Position, playerSightDistance);

        firstUpdateComplete = true;
        coverCheckIndex = (coverCheckIndex + 1) % coverCheckIndexMax;
    }

    private void RevealInSight(Vector2 eye, float sightDistance)
    {
        for (var i = visibilityCovers.Count - 1; i >= 0; i--)
        {
            if (firstUpdateComplete && i % coverCheckIndexMax != coverCheckIndex)
                continue;

            var toCover = visibilityCovers[i].CachedPosition - eye;
            if (toCover.LengthSquared() <= sightDistance * sightDistance
                && !Probe.RayHits(eye, toCover, toCover.Length() - gridCellCompensation, LayerMasks.allObstacleTypesLayerMask))
                Reveal(i);
        }
    }

    private VisibilityCover AddCover(Vector2 position)
    {
        var cover = Prefabs.visibilityCoverPrefab.Instantiate(position).Get<VisibilityCover>();
        visibilityCovers.Add(cover);
        grid.Add(cover);
        return cover;
    }

    private void Reveal(int index, bool ignoreSpecial = false)
    {
        if (!visibilityCovers[index].HideAndRemoveCover(immediate: false, ignoreSpecial))
            return;

        grid.Remove(visibilityCovers[index]);
        visibilityCovers.RemoveAt(index);
    }
}
