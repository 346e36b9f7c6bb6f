namespace Kelvador.Content.Kit;

/// <summary>Canvases, backdrops, panels and pictures.</summary>
public static class Surfaces
{
    private const float BackdropDesignHeight = 540;

    /// <summary>Makes a scene's camera and its "Canvas", and returns the canvas.</summary>
    public static SceneObject CameraAndCanvas(float height)
    {
        new SceneObject("Main Camera").Add<Camera>();
        return NewCanvas(height);
    }

    public static SceneObject NewCanvas(float height, string name = "Canvas") => new SceneObject(name).With(new Canvas(height));

    /// <summary>The root of a template, or of anything else that has no parent yet.</summary>
    public static SceneObject NewBox(string name, float width = 100, float height = 100) => new SceneObject(name).Sized(width, height);

    extension(SceneObject parent)
    {
        /// <summary>An invisible rectangle that holds other widgets.</summary>
        public SceneObject AddBox(string name, float width = 100, float height = 100) => new SceneObject(name, parent).Sized(width, height);

        /// <summary>A sprite stretched to a size; null is a plain fill. It takes no clicks.</summary>
        public SceneObject AddImage(string name, string? sprite, float width = 100, float height = 100) =>
            parent.AddBox(name, width, height)
                .With(new Image { Sprite = sprite is null ? null : Sprite.Named(sprite), TakesClicks = false });

        /// <summary>A sprite fitted into a square. It takes no clicks.</summary>
        public SceneObject AddIcon(string name, string sprite, float size) =>
            parent.AddBox(name, size, size).With(new Image { Sprite = Sprite.Named(sprite), KeepAspect = true, TakesClicks = false });

        /// <summary>The big riveted slate panel. Keep what is on it about 24 from its edges.</summary>
        public SceneObject AddPanel(string name, float width, float height) =>
            parent.AddImage(name, Skin.Panel, width, height).TakingClicks();

        /// <summary>A small slate plate, for cards, rows and counters.</summary>
        public SceneObject AddPlate(string name, float width, float height) =>
            parent.AddImage(name, Skin.Plate, width, height).TakingClicks();

        /// <summary>A dark hollow in a panel.</summary>
        public SceneObject AddWell(string name, float width, float height) => parent.AddImage(name, Skin.Well, width, height);

        /// <summary>A dark sheet over the whole parent that swallows clicks.</summary>
        public SceneObject AddDimmer(string name = "Dimmer") => parent.AddImage(name, null).Filling().Tinted(Theme.Dim).TakingClicks();

        /// <summary>Slowly turning rays of light, to put behind a prize or a title.</summary>
        public SceneObject AddRays(string name, float size, Rgba color) =>
            parent.AddImage(name, Skin.Rays, size, size).Tinted(color).With(new Drift { Spin = -4 });

        /// <summary>The menus' living background, over the whole canvas. It takes no clicks.</summary>
        public SceneObject AddBackdrop(string name = "Backdrop")
        {
            var backdrop = parent.AddImage(name, "ui/backdrop").Filling();
            var scale = backdrop.Box!.Height / BackdropDesignHeight;
            backdrop.AddRays("BackdropRays", 1200 * scale, Rgba.Hex(0xc8ffe8, 0.1f)).At(0, 70 * scale);
            var pattern = backdrop.AddImage("BackdropPattern", "ui/backdrop-pattern").Filling().Tinted(Rgba.Hex(0x0c1a26, 0.13f));
            pattern.Get<Image>().Tiled = true;
            pattern.Get<Image>().DetailScale = scale;
            pattern.Add(new Drift { Slide = new Vector2(9, 6) });
            backdrop.AddImage("BackdropHorizon", "ui/backdrop-horizon", backdrop.Box.Width, 170 * scale).Docked(Anchor.Bottom);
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
}
