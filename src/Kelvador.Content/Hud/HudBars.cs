/*
 * Builds a plate with an icon on the left and a gauge of ten segments. Add lays down dark sockets
 * first, then gives PropertyBars a second container, a template that makes coloured segments for
 * it and an effect object. Sockets and coloured segments both go through AddSegment, in containers
 * at the same offset, so a segment of a given index covers its own socket.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The segmented bars of health and ammunition.</summary>
internal static class HudBars
{
    private const string Segment = "hud/bar-segment";
    private const int Segments = 10;
    private const float Pitch = 17;

    /// <summary>The last segments to go out are the warning ones.</summary>
    public static Rgba HealthColor(int index) => index switch
    {
        < 2 => Theme.Red,
        < 4 => Theme.Gold,
        _ => Theme.Green,
    };

    public static PropertyBars Add(SceneObject parent, string name, Vector2 side, string icon, Rgba iconColor, Func<int, Rgba> colorOf)
    {
        var bar = parent.AddPlate(name, 226, 42).TakingClicks(false).Docked(side);
        bar.AddIcon("Icon", icon, 30).At(Anchor.Left, 24, 1).Tinted(iconColor);
        var sockets = bar.AddBox("Sockets").At(15, 1);
        for (var index = 0; index < Segments; index++)
            AddSegment(sockets, index).Tinted(Theme.Ink);

        return bar.Add(new PropertyBars
        {
            _barsContainer = bar.AddBox("Segments").At(15, 1),
            SegmentTemplate = (container, index) => AddSegment(container, index).Tinted(colorOf(index)),
            _barEffect = new SceneObject(name + "Effect").With(new ParticleEffect(Ghost())).Add<PropertyBarVFX>(),
        });
    }

    /// <summary>
    /// Centres the row on the container: index 0 lands at (0 - 4.5) * 17 = -76.5 and index 9 at
    /// +76.5. The images are 20 wide on a pitch of 17, so neighbours overlap by 3.
    /// </summary>
    private static SceneObject AddSegment(SceneObject container, int index) =>
        container.AddImage("Segment", Segment, 20, 22).At((index - (Segments - 1) / 2f) * Pitch, 0);

    private static ParticleLook Ghost() => new(Sprite.Named(Segment))
    {
        Layer = SortingLayers.OverUI,
        Life = 0.35f,
        Size = 0.42f,
        Growth = (1, 1.9f),
        Direction = 0,
        Speed = 1.6f,
        Turn = 0,
        Fade = (0, 0.9f),
    };
}
