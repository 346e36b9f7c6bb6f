using Kelvador.Content.Kit;
using Kelvador.Game.Core;

namespace Kelvador.Content.Services;

/// <summary>
/// Canvases that lie over every scene and outlive it. Scenes find their own widgets by name among these too,
/// so whatever goes on one needs a name that no scene would use.
/// </summary>
internal static class Overlays
{
    /// <summary>From the lowest up. All lie over the fade between scenes.</summary>
    public enum Tier
    {
        Banner = 1,
        Publisher,
        FullScreenAd,
    }

    public static SceneObject NewCanvas(string name, Tier tier) =>
        new SceneObject(name).With(new Canvas(Theme.MenuHeight) { SortingLayer = SortingLayers.Overlay, SortingOrder = (int)tier });

    /// <summary>An opaque sheet that keeps clicks and keys from the scene below.</summary>
    public static SceneObject AddCover(this SceneObject canvas, string name) =>
        canvas.AddImage(name, Skin.Backdrop).Filling().Tinted(Rgba.Grey(0.42f)).TakingClicks().With(new KeyBlocker());

    /// <summary>Renames the parts that the kit's widgets come with, such as "Text" and "Icon", after the overlay.</summary>
    public static SceneObject WithPartsNamed(this SceneObject overlay, string prefix)
    {
        foreach (var box in overlay.FindAll<Box>().Where(box => !box.Owner.Name.StartsWith(prefix, StringComparison.Ordinal)))
            box.Owner.Name = prefix + box.Owner.Name;
        return overlay;
    }
}
