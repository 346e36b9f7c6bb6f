namespace Kelvador.Game.Hud;

/// <summary>
/// A hint that stands in the tutorial level: a sprite whose texts and pictures take its opacity. Its board slides along the
/// screen's edge rather than be cut by it, while its arrows stay on what they point at; a board that would have to slide far
/// fades away until its place comes back into view. Only the player's tank and the counters in the screen's top corners take an
/// arrow off what it points at: where one comes over an arrow, the whole sign, arrow and board together, steps aside just far
/// enough to leave it in sight.
/// </summary>
public sealed class TutorialSign
{
    /// <summary>The name of the pictures that point at something in the level, and so never slide.</summary>
    public const string ArrowName = "Arrow";

    private const float showHideTime = 0.33f;
    private const float SlideAllowance = 200;
    private const float FadeDistance = 120;

    private readonly SpriteRenderer sprite;
    private readonly IFadeable[] parts;
    private readonly Vector2 boardOffset;
    private readonly (SceneObject Part, Vector2 Home)[] boardParts;
    private readonly SpriteRenderer[] arrows;
    private readonly Visual[] boardVisuals;
    private SceneObject? subject;
    private Vector2 offset;
    private Vector2 place;
    private float shown;

    public TutorialSign(string name)
    {
        sprite = Scene.Find<SpriteRenderer>(name);
        parts = [.. sprite.Owner.FindAll<Visual>().OfType<IFadeable>()];
        boardOffset = sprite.Offset;
        boardParts = [.. sprite.Owner.Children.Where(child => child.Name != ArrowName).Select(child => (child, child.LocalPosition))];
        arrows = [.. sprite.Owner.Children.Where(child => child.Name == ArrowName).Select(child => child.Get<SpriteRenderer>())];
        boardVisuals = [sprite, .. boardParts.SelectMany(part => part.Part.FindAll<Visual>())];
        place = sprite.Position;
        sprite.Alpha = 0;
        sprite.Enabled = false;
    }

    public string Name => sprite.Owner.Name;

    /// <summary>How far the guide has faded it in, whether or not it is in sight.</summary>
    public float Shown => shown;

    /// <summary>How far the board has slid from its own place in the level, in world units.</summary>
    public Vector2 Slide { get; private set; }

    /// <summary>How far the whole sign has stepped aside from its own place to leave the tank uncovered, in world units.</summary>
    public Vector2 Aside { get; private set; }

    /// <summary>Whether any of it shows.</summary>
    public bool IsShowing => sprite.Enabled && sprite.Alpha > 0;

    /// <summary>The upright rectangle that its board, with the board's pictures and texts, covers on the logical screen.</summary>
    public Area BoardArea
    {
        get
        {
            var area = sprite.WorldArea;
            foreach (var visual in boardVisuals)
                area = area.Union(visual switch { SpriteRenderer picture => picture.WorldArea, WorldText text => text.WorldArea, _ => area });

            return area.Transformed(Camera.Main.WorldToScreenMatrix);
        }
    }

    /// <summary>
    /// Adds where the sign's arrows and what they point at lie on the logical screen: around each arrow, as far again as the
    /// arrow is large. Returns how many it added.
    /// </summary>
    public int AddPointedAreas(Span<Area> to)
    {
        if (!IsShowing)
            return 0;

        var toScreen = Camera.Main.WorldToScreenMatrix;
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = arrows[i].WorldArea.Transformed(toScreen);
            to[i] = new Area(arrow.Min - arrow.Size, arrow.Max + arrow.Size);
        }

        return arrows.Length;
    }

    public void Show()
    {
        sprite.KillTweens();
        sprite.Enabled = true;
        shown = 0;
        FadeTo(1);
    }

    public void Hide(float delay = 0)
    {
        if (!sprite.Enabled)
            return;

        sprite.KillTweens();
        FadeTo(0).Delayed(delay);
    }

    /// <summary>Keeps the sign beside an object for as long as that lasts.</summary>
    public void Follow(SceneObject target, Vector2 by) => (subject, offset) = (target, by);

    /// <summary>
    /// Stands the sign in its own place, or beside the object it follows, unless its arrows would lie over one of the areas kept
    /// clear on the logical screen: then it moves, arrows and board together, the shortest way that takes the arrows off them all.
    /// The board is placed after this, and keeps clear of them by itself.
    /// </summary>
    public void StandClearOf(ReadOnlySpan<Area> kept)
    {
        if (subject.Exists())
            place = subject.Position + offset;

        sprite.Position = place;
        Aside = Vector2.Zero;
        if (!IsShowing || ArrowsArea() is not { } arrows || !Overlaps(arrows, kept))
            return;

        // A room that holds every place beside each kept area, so that the arrows only move off them and are never pulled into view.
        var (all, largest) = (arrows, Vector2.Zero);
        foreach (var area in kept)
            (all, largest) = (all.Union(area), Vector2.Max(largest, area.Size));
        var reach = arrows.Size + largest;
        var room = new Area(all.Min - reach, all.Max + reach);
        var shift = SignPlacement.Shift(arrows, room, kept);
        var camera = Camera.Main;
        Aside = camera.ScreenToWorld(arrows.Center + shift) - camera.ScreenToWorld(arrows.Center);
        sprite.Position = place + Aside;
    }

    /// <summary>Puts the board where it shows whole, inside a room of the screen and off the obstacles, and fades it by how far that is.</summary>
    public void Place(Area room, ReadOnlySpan<Area> obstacles)
    {
        SlideBy(Vector2.Zero);
        var board = BoardArea;
        var shift = SignPlacement.Shift(board, room, obstacles);
        var camera = Camera.Main;
        SlideBy(camera.ScreenToWorld(board.Center + shift) - camera.ScreenToWorld(board.Center));

        var presence = Math.Clamp(1 - (shift.Length() - SlideAllowance) / FadeDistance, 0, 1);
        sprite.Alpha = shown * presence;
        foreach (var part in parts)
            part.Alpha = sprite.Alpha;
    }

    private static bool Overlaps(Area area, ReadOnlySpan<Area> others)
    {
        foreach (var other in others)
        {
            if (area.Overlaps(other))
                return true;
        }

        return false;
    }

    private Area? ArrowsArea()
    {
        Area? all = null;
        foreach (var arrow in arrows)
            all = all?.Union(arrow.WorldArea) ?? arrow.WorldArea;
        return all?.Transformed(Camera.Main.WorldToScreenMatrix);
    }

    private Tween FadeTo(float alpha) => Tween.To(sprite, () => shown, value => shown = value, alpha, showHideTime);

    private void SlideBy(Vector2 by)
    {
        Slide = by;
        sprite.Offset = boardOffset + by;
        foreach (var (part, home) in boardParts)
            part.LocalPosition = home + by;
    }
}
