using Kelvador.Content.Kit;
using Kelvador.Desktop.Rendering;

namespace Kelvador.Tests.Engine;

/// <summary>What is hidden under an opaque widget is not drawn, and only what really is hidden.</summary>
public sealed class CoverTests : BareRun
{
    private const float ScreenArea = Screen.Width * Screen.Height;

    // A panel of 200 x 150 on a canvas 360 high is 400 x 300 on the screen, less its borders of 26, 28, 26 and 26 on each side.
    private const float PanelMiddle = (400 - 2 * 2 * 26) * (300 - 2 * (28 + 26));

    private readonly SceneObject canvas;

    public CoverTests() => canvas = Surfaces.CameraAndCanvas(360);

    [Fact]
    public void The_backdrop_is_drawn_around_an_opaque_panel_and_under_one_that_is_faded_or_turned()
    {
        canvas.AddBackdrop();
        var panel = canvas.AddPanel("Panel", 200, 150);
        Run.Frame();
        var parts = BackdropParts();
        Assert.Equal(ScreenArea - PanelMiddle, parts.Sum(part => part.Size.X * part.Size.Y), tolerance: 1);
        Assert.DoesNotContain(parts, part => part.Contains(Screen.Size / 2));

        panel.Get<Image>().Alpha = 0.99f;
        Run.Frame();
        Assert.Single(BackdropParts());

        (panel.Get<Image>().Alpha, panel.Rotation) = (1, 10);
        Run.Frame();
        Assert.Single(BackdropParts());
    }

    [Fact]
    public void The_sprites_that_hide_what_is_under_them_are_opaque_where_they_are_said_to_be_and_rays_are_clear_outside_their_disc()
    {
        string[] covers = [Skin.Panel, Skin.Plate, Skin.Well, Skin.Backdrop, .. Enum.GetValues<Tone>().Select(Skin.Button)];
        foreach (var sprite in covers.Select(Sprite.Named))
        {
            var (pixels, width, height) = Texels(sprite);
            var perUnit = width / sprite.Size.X;

            // Filtering reaches a texel or two past what it samples.
            var (left, bottom) = ((int)(sprite.Border.X * perUnit) - 2, (int)(sprite.Border.Y * perUnit) - 2);
            var (right, top) = ((int)(sprite.Border.Z * perUnit) - 2, (int)(sprite.Border.W * perUnit) - 2);
            for (var y = Math.Max(0, top); y < height - Math.Max(0, bottom); y++)
            {
                for (var x = Math.Max(0, left); x < width - Math.Max(0, right); x++)
                    Assert.True(pixels[x, y] == 255, $"{sprite} is not opaque at ({x}, {y}), inside its borders.");
            }
        }

        var (logo, logoWidth, logoHeight) = Texels(Sprite.Named(Skin.Logo));
        var banner = Skin.LogoBanner;
        for (var y = (int)((1 - banner.Max.Y) * logoHeight) - 2; y < (1 - banner.Min.Y) * logoHeight + 2; y++)
        {
            for (var x = (int)(banner.Min.X * logoWidth) - 2; x < banner.Max.X * logoWidth + 2; x++)
                Assert.True(logo[x, y] == 255, $"The logo is not opaque at ({x}, {y}), in its banner.");
        }

        var (rays, side, _) = Texels(Sprite.Named(Skin.Rays));
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                if (float.Hypot(x + 0.5f - side / 2f, y + 0.5f - side / 2f) > side / 2f)
                    Assert.True(rays[x, y] == 0, $"The rays show at ({x}, {y}), outside the disc that they are drawn in.");
            }
        }
    }

    [Fact]
    public void The_sprites_drawn_only_inside_an_outline_are_clear_outside_it_as_far_as_filtering_reaches()
    {
        foreach (var (name, outline) in new[] { (Skin.Logo, Skin.LogoOutline), (Skin.PlayerEmblem, Skin.EmblemOutline), (Skin.EnemyEmblem, Skin.EmblemOutline) })
        {
            var (alpha, width, height) = Texels(Sprite.Named(name));
            var corners = outline.ToArray().Select(corner => new Vector2(corner.X * width, (1 - corner.Y) * height)).ToArray();
            var turn = Math.Sign(Enumerable.Range(0, corners.Length).Sum(i => Vector2.Cross(corners[i], corners[(i + 1) % corners.Length])));
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (alpha[x, y] > 0)
                        Assert.True(Inside(new Vector2(x + 0.5f, y + 0.5f)), $"{name} shows at ({x}, {y}), too near its outline or outside it.");
                }
            }

            // Two texels in from every side: the sampler blends neighbours, and the mipmap below this one has texels twice the size.
            // A side along the rectangle's own edge cuts nothing that the whole rectangle would draw.
            bool Inside(Vector2 texel) => Enumerable.Range(0, corners.Length).All(i =>
            {
                var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
                var alongEdge = (from.X == to.X && (from.X == 0 || from.X == width)) || (from.Y == to.Y && (from.Y == 0 || from.Y == height));
                return alongEdge || turn * Vector2.Cross(to - from, texel - from) / Vector2.Distance(from, to) >= 2;
            });
        }
    }

    // The backdrop's image, rays and horizon make the picture's first batch, which the panel may have cut into parts.
    private List<Area> BackdropParts()
    {
        var first = Run.Picture.Commands[0];
        return [.. Run.Picture.Commands.ToArray().Where(command => command.First == first.First && command.Texture == first.Texture)
            .Select(command => command.Clip ?? new Area(Vector2.Zero, Screen.Size))];
    }

    // The alpha of each of a sprite's texels on its page.
    private static (byte[,] Alpha, int Width, int Height) Texels(Sprite sprite)
    {
        var page = sprite.Texture;
        var bitmap = Bitmap.Decode(page);
        var (x0, y0) = ((int)MathF.Round(sprite.Uv.Min.X * page.Width), (int)MathF.Round(sprite.Uv.Min.Y * page.Height));
        var (width, height) = ((int)MathF.Round(sprite.Uv.Size.X * page.Width), (int)MathF.Round(sprite.Uv.Size.Y * page.Height));
        var alpha = new byte[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                alpha[x, y] = bitmap.Bytes[4 * ((y0 + y) * page.Width + x0 + x) + 3];
        }

        return (alpha, width, height);
    }
}
