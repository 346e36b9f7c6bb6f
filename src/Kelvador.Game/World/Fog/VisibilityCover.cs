namespace Kelvador.Game.World;

/// <summary>The fog over one cell: a plain square inside the fog, soft-edged along its outline.</summary>
public sealed class VisibilityCover : Component
{
    private const float FadePerSecond = 4;

    private readonly List<VisibilityCover> crossNeighbors = new(4);
    private SpriteRenderer sr = null!;
    private bool proceedWithDisappear, isSpecialCover;

    public required Sprite SmoothEdgedSprite { get; init; }

    public Vector2 CachedPosition { get; private set; }

    /// <summary>Marks a cover of the secret room. It stays square: a soft edge would darken the wall in front and betray it.</summary>
    public void InitSpecialCover() => isSpecialCover = true;

    /// <summary>Softens a cover of the secret room, once that has been broken into.</summary>
    public void ReinitGraphics()
    {
        if (isSpecialCover)
            sr.Sprite = SmoothEdgedSprite;
    }

    internal void InitNeighbors(CoverGrid covers)
    {
        var (x, y) = LevelGrid.CellOf(CachedPosition);
        foreach (var neighbor in (ReadOnlySpan<VisibilityCover?>)[covers[x - 1, y], covers[x + 1, y], covers[x, y - 1], covers[x, y + 1]])
        {
            if (neighbor is null)
                SoftenEdge();
            else
                crossNeighbors.Add(neighbor);
        }
    }

    /// <summary>Lifts the fog here and has the ground drawn; false if it is lifting already, or is special and to be left.</summary>
    internal bool HideAndRemoveCover(bool immediate, bool ignoreSpecial)
    {
        if ((ignoreSpecial && isSpecialCover) || proceedWithDisappear)
            return false;

        foreach (var neighbor in crossNeighbors)
            neighbor.NotifyOfNeighborDisappearance(this);

        var tileMap = GameplayCommons.Instance.tileMap;
        var (x, y) = tileMap.MeshCellOf(CachedPosition);
        tileMap.AddMeshFragment(x, y);
        proceedWithDisappear = true;
        if (immediate)
            Owner.Destroy();
        else
            Enabled = true;
        return true;
    }

    protected override void OnAttach()
    {
        sr = Owner.Get<SpriteRenderer>();
        CachedPosition = Position;

        // A standing cover has nothing to do from frame to frame.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        sr.Alpha = MathF.Max(0, sr.Alpha - FadePerSecond * Clock.Delta);
        if (sr.Alpha == 0)
            Owner.Destroy();
    }

    private void NotifyOfNeighborDisappearance(VisibilityCover neighbor)
    {
        crossNeighbors.Remove(neighbor);
        SoftenEdge();
    }

    private void SoftenEdge()
    {
        if (!isSpecialCover)
            sr.Sprite = SmoothEdgedSprite;
    }
}
