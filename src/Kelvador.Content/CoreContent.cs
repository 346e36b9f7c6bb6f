using Kelvador.Game.Core;

namespace Kelvador.Content;

/// <summary>The fade between scenes.</summary>
public static class CoreContent
{
    private static readonly Rgba FadeColor = Rgba.Hex(0x14161c);

    public static void Register(ContentLibrary content) => content.AddTemplate(Prefabs.FadeImage, FadeImage);

    // On a canvas of its own, so that it also covers the particles and popups that are lifted above the scene's canvas.
    private static SceneObject FadeImage()
    {
        var fade = new SceneObject("FadeImage").With(Canvas.Nested(SortingLayers.Overlay));
        fade.Add(new Image { Color = FadeColor }).Box.Stretch();
        return fade;
    }
}
