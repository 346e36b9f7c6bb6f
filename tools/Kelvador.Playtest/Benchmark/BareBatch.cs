/*
 * Turns a picture's draw commands into a flat list of quads in window pixels, then draws that list
 * with a plain sprite batch. Load must come after the renderer has drawn the same picture, because
 * the text's vertices are read from the renderer's own parts. It does the geometry and texture
 * lookups once, so Draw can be repeated and timed without them. The quads keep the order of the
 * commands, and Draw relies on that to group neighbours by clip.
 */
using Kelvador.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Kelvador.Playtest;

/// <summary>
/// The yardstick for the renderer: one picture's quads, worked out beforehand and drawn by MonoGame's own sprite batch, each within
/// its batch's clip.
/// </summary>
internal sealed class BareBatch(OffscreenRenderer screen) : IDisposable
{
    private readonly SpriteBatch batch = new(screen.Device);
    /// <summary>
    /// Culling is off because a mirrored quad gets a negative vertical scale, which reverses its
    /// winding. Without the scissor test the device would ignore the rectangle that Draw sets.
    /// </summary>
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Quad> quads = [];
    private Xna.Color background;

    /// <summary>Takes the quads of the picture that the renderer has just drawn.</summary>
    public void Load(DrawList picture)
    {
        var (textures, text, _) = screen.Renderer.Parts;
        var box = Letterbox.Fit(Screen.Width, Screen.Height);
        // The left matrix applies first: world to screen, then screen to pixels. A mesh puts its
        // own place in front of both.
        var toPixels = picture.WorldToScreen * box.FromScreen;
        background = new Xna.Color(picture.Background.R, picture.Background.G, picture.Background.B);
        quads.Clear();
        foreach (var command in picture.Commands)
        {
            var (x, y, width, height) = box.ToWindow(command.Clip ?? new Area(Vector2.Zero, Screen.Size));
            var clip = new Xna.Rectangle(x, y, width, height);
            if (command.Texture is null)
                Add(text.Texture, text.Vertices, text.QuadsOf(command.First, command.Count), toPixels, clip);
            else if (command.Mesh is { } mesh)
                Add(textures.Get(command.Texture)!, mesh.Vertices, (0, mesh.Count), picture.MeshPlaces[command.First] * toPixels, clip);
            else
                Add(textures.Get(command.Texture)!, picture.Vertices, (command.First, command.Count), toPixels, clip);
        }
    }

    /// <summary>Draws the quads, in one batch for each run of them that shares a clip.</summary>
    public void Draw()
    {
        screen.Device.Clear(background);
        // The inner loop moves the index on. It takes at least the quad whose clip was just read,
        // so the outer loop ends.
        for (var first = 0; first < quads.Count;)
        {
            var clip = quads[first].Clip;
            // A deferred batch reaches the device in End, so the rectangle has to stay unchanged
            // until then.
            screen.Device.ScissorRectangle = clip;
            batch.Begin(samplerState: screen.Renderer.Parts.Sampler, rasterizerState: scissored);
            for (; first < quads.Count && quads[first].Clip == clip; first++)
            {
                var quad = quads[first];
                batch.Draw(quad.Texture, quad.Corner, quad.Source, quad.Color, quad.Turn, default, quad.Scale, SpriteEffects.None, 0);
            }

            batch.End();
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        scissored.Dispose();
    }

    private void Add(Texture2D texture, ReadOnlySpan<Vertex> vertices, (int First, int Count) range, Matrix3x2 toPixels, Xna.Rectangle clip)
    {
        // The range counts quads, each of four vertices: quad 3 takes vertices 12 to 15.
        for (var i = range.First; i < range.First + range.Count; i++)
            Add(texture, [.. vertices.Slice(4 * i, 4)], toPixels, clip);
    }

    // A sprite batch takes a quad as an upright part of a texture, turned and scaled about its top left corner.
    private void Add(Texture2D texture, Vertex[] corners, Matrix3x2 toPixels, Xna.Rectangle clip)
    {
        // The texture's top left has the least U + V. With corners at (0.5, 0), (0.5, 0.5), (0,
        // 0.5) and (0, 0) the sums are 0.5, 1, 0.5 and 0, so the last is first, and its neighbour
        // with the larger U is the top right.
        var first = Enumerable.Range(0, 4).MinBy(i => corners[i].Uv.X + corners[i].Uv.Y);
        var (topLeft, next, last) = (corners[first], corners[(first + 1) % 4], corners[(first + 3) % 4]);
        var (topRight, bottomLeft) = next.Uv.X > last.Uv.X ? (next, last) : (last, next);

        var texels = new Vector2(texture.Width, texture.Height);
        var from = Vector2.Round(topLeft.Uv * texels);
        // At least one texel each way, so that the scale below does not divide by zero.
        var size = Vector2.Max(Vector2.Round(new Vector2(topRight.Uv.X, bottomLeft.Uv.Y) * texels) - from, Vector2.One);
        var across = Vector2.TransformNormal(topRight.Position - topLeft.Position, toPixels);
        var down = Vector2.TransformNormal(bottomLeft.Position - topLeft.Position, toPixels);
        // The scale is pixels per texel: an edge of 64 pixels over 32 texels gives 2. A negative
        // cross product means that the quad is mirrored, and the sign then turns its downward side
        // over.
        quads.Add(new Quad(
            texture,
            Vector2.Transform(topLeft.Position, toPixels),
            new Xna.Rectangle((int)from.X, (int)from.Y, (int)size.X, (int)size.Y),
            new Xna.Color(topLeft.Color),
            MathF.Atan2(across.Y, across.X),
            new Vector2(across.Length(), MathF.CopySign(down.Length(), Vector2.Cross(across, down))) / size,
            clip));
    }

    private readonly record struct Quad(
        Texture2D Texture, Xna.Vector2 Corner, Xna.Rectangle Source, Xna.Color Color, float Turn, Xna.Vector2 Scale, Xna.Rectangle Clip);
}
