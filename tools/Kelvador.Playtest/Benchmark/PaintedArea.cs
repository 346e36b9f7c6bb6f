using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>
/// How many pixels a picture paints, counted from the screen areas of its quads where they fall inside their clip, and given in
/// screens. A software renderer pays for every one of them, clear or not.
/// </summary>
internal static class PaintedArea
{
    /// <summary>In screens, for each batch of a picture that the renderer has just drawn.</summary>
    public static double[] OfBatches(Renderer renderer, DrawList picture)
    {
        var text = renderer.Parts.Text;
        var box = Letterbox.Fit(Screen.Width, Screen.Height);
        var toPixels = picture.WorldToScreen * box.FromScreen;
        var commands = picture.Commands;
        var areas = new double[commands.Length];
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var (x, y, width, height) = box.ToWindow(command.Clip ?? new Area(Vector2.Zero, Screen.Size));
            var clip = new Area(new Vector2(x, y), new Vector2(x + width, y + height));
            var pixels = command switch
            {
                { Texture: null } => Sum(text.Vertices, text.QuadsOf(command.First, command.Count), toPixels, clip),
                { Mesh: { } mesh } => Sum(mesh.Vertices, (0, mesh.Count), picture.MeshPlaces[command.First] * toPixels, clip),
                _ => Sum(picture.Vertices, (command.First, command.Count), toPixels, clip),
            };
            areas[i] = pixels / (box.Width * box.Height);
        }

        return areas;
    }

    /// <summary>In screens, for the whole of a picture that the renderer has just drawn.</summary>
    public static double Of(Renderer renderer, DrawList picture) => OfBatches(renderer, picture).Sum();

    private static double Sum(ReadOnlySpan<Vertex> vertices, (int First, int Count) quads, in Matrix3x2 toPixels, Area clip)
    {
        var pixels = 0.0;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var quad = quads.First; quad < quads.First + quads.Count; quad++)
        {
            for (var corner = 0; corner < 4; corner++)
                corners[corner] = Vector2.Transform(vertices[4 * quad + corner].Position, toPixels);
            pixels += ClippedArea(corners, clip);
        }

        return pixels;
    }

    // A quad is convex, so cutting it along each side of the clip in turn leaves the part that is drawn.
    private static double ClippedArea(ReadOnlySpan<Vector2> quad, Area clip)
    {
        Span<Vector2> polygon = stackalloc Vector2[8], cut = stackalloc Vector2[8];
        quad.CopyTo(polygon);
        var count = quad.Length;
        ReadOnlySpan<(Vector2 Normal, float Limit)> sides =
            [(-Vector2.UnitX, -clip.Min.X), (Vector2.UnitX, clip.Max.X), (-Vector2.UnitY, -clip.Min.Y), (Vector2.UnitY, clip.Max.Y)];
        foreach (var (normal, limit) in sides)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (a, b) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
                if (a <= 0)
                    cut[kept++] = from;
                if (a <= 0 != b <= 0)
                    cut[kept++] = Vector2.Lerp(from, to, a / (a - b));
            }

            cut[..kept].CopyTo(polygon);
            count = kept;
        }

        var twiceArea = 0f;
        for (var i = 0; i < count; i++)
            twiceArea += Vector2.Cross(polygon[i], polygon[(i + 1) % count]);
        return Math.Abs(twiceArea) / 2;
    }
}
