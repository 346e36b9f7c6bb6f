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
    public void Each_part_of_a_batch_cut_around_a_cover_holds_the_quads_that_reach_into_it_in_their_order_and_only_those()
    {
        // A mesh on the ground and two overlapping grids of sprites in one batch, under a panel in the middle; the panel is on another
        // page, so that it does not join their batch while it is faded.
        var ground = new QuadMesh();
        new SceneObject("Ground").Add(ground);
        for (var x = -12; x < 12; x++)
        {
            for (var y = -7; y < 7; y++)
                ground.Add(Sprite.Named("world/shadow-square"), new Area(new Vector2(x, y), new Vector2(x + 1.2f, y + 1.2f)), Rgba.White);
        }

        for (var x = -300; x <= 300; x += 40)
        {
            for (var y = -160; y <= 160; y += 40)
            {
                canvas.AddImage("Dot", "hud/ammo", 30, 30).At(x, y);
                canvas.AddImage("Dot", "hud/ammo", 30, 30).At(x + 15, y + 10).Rotation = 30;
            }
        }

        var panel = canvas.AddPanel("Panel", 200, 150);
        panel.Get<Image>().Alpha = 0.99f;
        Run.Frame();
        var whole = Run.Picture.Commands.ToArray().Where(command => command.Texture is not null).ToDictionary(
            command => command.Texture!, command => ScreenQuads(Run.Picture, command));

        panel.Get<Image>().Alpha = 1;
        Run.Frame();
        var parts = Run.Picture.Commands.ToArray().Where(command => command.Texture is not null && command.Clip is not null).ToArray();
        Assert.Contains(parts, part => part.Mesh is null && ScreenQuads(Run.Picture, part).Count < whole[part.Texture!].Count / 2);
        foreach (var part in parts)
        {
            // Every quad of the part is one of the batch's, in the batch's order, and every quad of the batch that shows in the part's
            // clip is in it.
            var source = whole[part.Texture!];
            var kept = ScreenQuads(Run.Picture, part).Select(quad => source.FindIndex(other => Same(quad, other))).ToList();
            Assert.DoesNotContain(-1, kept);
            Assert.Equal(kept.Order(), kept);
            var clip = part.Clip!.Value;
            for (var quad = 0; quad < source.Count; quad++)
            {
                var area = clip.Intersect(new Area(
                    source[quad].Aggregate(Vector2.Min), source[quad].Aggregate(Vector2.Max)));
                for (var y = area.Min.Y + 0.5f; y < area.Max.Y; y += 2)
                {
                    for (var x = area.Min.X + 0.5f; x < area.Max.X; x += 2)
                        Assert.True(!Covers(source[quad], new Vector2(x, y)) || kept.Contains(quad), $"A quad that shows at ({x}, {y}) was left out.");
                }
            }
        }

        static bool Same(Vector2[] quad, Vector2[] other) => quad.Zip(other).All(pair => Vector2.Distance(pair.First, pair.Second) < 1e-3f);

        static bool Covers(Vector2[] quad, Vector2 point)
        {
            var (inside, outside) = (0, 0);
            for (var i = 0; i < 4; i++)
            {
                var side = Vector2.Cross(quad[(i + 1) % 4] - quad[i], point - quad[i]);
                (inside, outside) = (inside + (side >= 0 ? 1 : 0), outside + (side <= 0 ? 1 : 0));
            }

            return inside == 4 || outside == 4;
        }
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
        foreach (var part in Skin.LogoSolidParts.ToArray())
        {
            for (var y = (int)((1 - part.Max.Y) * logoHeight) - 2; y < (1 - part.Min.Y) * logoHeight + 2; y++)
            {
                for (var x = (int)(part.Min.X * logoWidth) - 2; x < part.Max.X * logoWidth + 2; x++)
                    Assert.True(logo[x, y] == 255, $"The logo is not opaque at ({x}, {y}), in its part {part}.");
            }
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
        (string, ReadOnlyMemory<Vector2>)[] outlined =
        [
            (Skin.Logo, Skin.LogoOutline), (Skin.PlayerEmblem, Skin.EmblemOutline), (Skin.EnemyEmblem, Skin.EmblemOutline),
            (Skin.TitleBeam, Skin.TitleBeamOutline),
        ];
        foreach (var (name, outline) in outlined)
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

    // The backdrop's image, rays and horizon make the picture's first batch, which the panel may have cut into parts; the panel's own
    // batch, which nothing covers, follows them.
    private List<Area> BackdropParts()
    {
        var commands = Run.Picture.Commands.ToArray();
        return [.. commands.TakeWhile((command, index) => index == 0 || (command.Texture == commands[0].Texture && command.Clip is not null))
            .Select(command => command.Clip ?? new Area(Vector2.Zero, Screen.Size))];
    }

    // A batch's quads on the logical screen, each as its four corners in turn.
    private static List<Vector2[]> ScreenQuads(DrawList picture, DrawCommand command)
    {
        var (corners, toScreen) = command.Mesh is { } mesh
            ? (mesh.Vertices.ToArray(), picture.MeshPlaces[command.First] * picture.WorldToScreen)
            : (picture.Vertices.Slice(4 * command.First, 4 * command.Count).ToArray(), picture.WorldToScreen);
        return [.. corners.Chunk(4).Select(quad => quad.Select(corner => Vector2.Transform(corner.Position, toScreen)).ToArray())];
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
