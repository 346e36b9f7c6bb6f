using Kelvador.Game.Core;

namespace Kelvador.Content;

/// <summary>The veils over a whole screen, above all the fade between scenes.</summary>
public static class CoreContent
{
    private static readonly Rgba FadeColor = Rgba.Hex(0x14161c);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.FadeImage, () => Veil("FadeImage", FadeColor));
        content.AddTemplate(Prefabs.VisibleAreaCover, () => Veil("VisibleAreaCover", FadeColor.Faded(0.6f)));
    }

    // On a canvas of its own, so that it also covers the particles and popups that are lifted above the scene's canvas.
    private static SceneObject Veil(string name, Rgba color)
    {
        var veil = new SceneObject(name).With(Canvas.Nested(SortingLayers.Overlay));
        veil.Add(new Image { Color = color }).Box.Stretch();
        return veil;
    }
}
