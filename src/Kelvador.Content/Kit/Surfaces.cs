namespace Kelvador.Content.Kit;

/// <summary>Canvases, backdrops, panels and pictures.</summary>
public static class Surfaces
{
    private const float BackdropDesignHeight = 540;

    // The rays' drawing is 512 across, and its twelve beams start 4 above the foot of a beam's own drawing.
    private const float RaysArtSize = 512, BeamTipHeight = 4;
    private const int BeamCount = 12;

    private static readonly Rgba BackdropLight = Rgba.Hex(0xc8ffe8);

    /// <summary>Makes a scene's camera and its "Canvas", and returns the canvas.</summary>
    public static SceneObject CameraAndCanvas(float height)
    {
        new SceneObject("Main Camera").Add<Camera>();
        return NewCanvas(height);
    }

    public static SceneObject NewCanvas(float height, string name = "Canvas") => new SceneObject(name).With(new Canvas(height));

    /// <summary>The root of a template, or of anything else that has no parent yet.</summary>
    public static SceneObject NewBox(string name, float width = 100, float height = 100) => new SceneObject(name).Sized(width, height);

    /// <summary>A template's root that is a sprite stretched to a size. It takes no clicks.</summary>
    public static SceneObject NewImage(string name, string? sprite, float width, float height) =>
        new SceneObject(name).Sized(width, height).With(Picture(sprite));

    extension(SceneObject parent)
    {
        /// <summary>An invisible rectangle that holds other widgets.</summary>
        public SceneObject AddBox(string name, float width = 100, float height = 100) => new SceneObject(name, parent).Sized(width, height);

        /// <summary>A sprite stretched to a size; null is a plain fill. It takes no clicks.</summary>
        public SceneObject AddImage(string name, string? sprite, float width = 100, float height = 100) =>
            parent.AddBox(name, width, height).With(Picture(sprite));

        /// <summary>A sprite fitted into a square. It takes no clicks.</summary>
        public SceneObject AddIcon(string name, string sprite, float size) =>
            parent.AddBox(name, size, size).With(new Image { Sprite = Sprite.Named(sprite), KeepAspect = true, TakesClicks = false });

        /// <summary>The big riveted slate panel. Keep what is on it about 24 from its edges.</summary>
        public SceneObject AddPanel(string name, float width, float height) =>
            parent.AddImage(name, Skin.Panel, width, height).TakingClicks().Opaque();

        /// <summary>A small slate plate, for cards, rows and counters.</summary>
        public SceneObject AddPlate(string name, float width, float height) =>
            parent.AddImage(name, Skin.Plate, width, height).TakingClicks().Opaque();

        /// <summary>A dark hollow in a panel.</summary>
        public SceneObject AddWell(string name, float width, float height) => parent.AddImage(name, Skin.Well, width, height).Opaque();

        /// <summary>A dark sheet over the whole parent that swallows clicks.</summary>
        public SceneObject AddDimmer(string name = "Dimmer") => parent.AddImage(name, null).Filling().Tinted(Theme.Dim).TakingClicks();

        /// <summary>Slowly turning rays of light, to put behind a prize or a title.</summary>
        public SceneObject AddRays(string name, float size, Rgba color)
        {
            var rays = parent.AddImage(name, Skin.Rays, size, size).Tinted(color).With(new Drift { Spin = -4 });
            rays.Get<Image>().IsRound = true;
            return rays;
        }

        /// <summary>
        /// The turning beams of <see cref="AddRays"/> without the glow between them, over a backdrop that has that glow painted in:
        /// each beam is drawn only inside a polygon around it, and the twelve cost 57 % of what the whole disc would.
        /// </summary>
        public SceneObject AddBeams(string name, float size, Rgba color)
        {
            var rays = parent.AddBox(name, size, size).With(new Drift { Spin = -4 });
            var beam = Sprite.Named(Skin.TitleBeam);
            for (var index = 0; index < BeamCount; index++)
            {
                var image = rays.AddImage($"Beam{index}", Skin.TitleBeam, beam.Size.X * size / RaysArtSize, beam.Size.Y * size / RaysArtSize)
                    .Tinted(color).Pivoted(new Vector2(0.5f, BeamTipHeight / beam.Size.Y)).At(0, 0);
                image.LocalRotation = index * 360f / BeamCount;
                image.Get<Image>().Outline = Skin.TitleBeamOutline;
            }

            return rays;
        }

        /// <summary>A lit hollow with turning rays, to show off one thing.</summary>
        public SceneObject AddShowcase(string name, float width, float height)
        {
            var showcase = parent.AddWell(name, width, height);
            var inside = showcase.AddImage("Light", Skin.Backdrop).Filling(5).With(new Clip());
            inside.AddRays("Rays", 1.5f * MathF.Max(width, height), BackdropLight.Faded(0.4f));
            return showcase;
        }

        /// <summary>The menus' living background, over the whole canvas. It takes no clicks.</summary>
        public SceneObject AddBackdrop(string name = "Backdrop")
        {
            // A template has no canvas yet; all that use a backdrop are shown on the menus'.
            var height = parent.TryGetAbove<Canvas>()?.ReferenceHeight ?? BackdropDesignHeight;
            var (width, scale) = (height * Screen.Width / Screen.Height, height / BackdropDesignHeight);
            var backdrop = parent.AddImage(name, Skin.Backdrop).Filling().Opaque();
            backdrop.AddRays("BackdropRays", 900 * scale, BackdropLight.Faded(0.16f)).At(0, 70 * scale);
            backdrop.AddImage("BackdropHorizon", "ui/backdrop-horizon", width, 170 * scale).Docked(Anchor.Bottom);
            return backdrop;
        }

        /// <summary>A gauge. Set the <see cref="Image.FillAmount"/> of its child "Fill".</summary>
        public SceneObject AddBar(string name, float width, float height, Rgba color, string fillName = "Fill")
        {
            var bar = parent.AddWell(name, width, height);
            bar.AddImage(fillName, Skin.BarFill).Filling(3, 4, 3, 3).Tinted(color);
            return bar;
        }
    }

    private static Image Picture(string? sprite) => new() { Sprite = sprite is null ? null : Sprite.Named(sprite), TakesClicks = false };
}
