/*
 * Turns a DrawList into draw calls on the device's current target. Draw first prepares what the
 * whole picture shares (textures in use, text quads, vertex uploads), then Begin sets the device's
 * state, and the commands follow in order, each clipped by its own scissor rectangle. DrawQuads
 * issues the calls, with one index buffer that serves sprites, letters, bars and meshes alike.
 * Vertices stay in world units, or a mesh's own, and the effect's matrix takes them to pixels.
 */
using Kelvador.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Kelvador.Desktop.Rendering;

/// <summary>Draws a frame's picture, letterboxed, at the resolution of whatever it is drawn into.</summary>
public sealed class Renderer : IDisposable
{
    // As many as 16-bit indices reach.
    private const int QuadsPerCall = 16384;

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly IndexBuffer indices;
    /// <summary>
    /// Sprites and letters are refilled for each picture, the bars only when the box leaves part of
    /// the window uncovered.
    /// </summary>
    private readonly QuadBuffer sprites, letters, bars;
    private readonly TextureCache textures;
    private readonly MeshCache meshes;
    private readonly TextQuads text;
    /// <summary>
    /// Without culling, a transform that mirrors a quad, and so reverses its winding, does not make
    /// it vanish.
    /// </summary>
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // The finer of the two nearest mipmaps alone: sharper than blending them, and half the work for a software renderer.
    private readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        MipMapLevelOfDetailBias = -0.5f,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    /// <summary>
    /// The matrix the effect last applied in this picture, so that runs of draws with the same one
    /// skip the work; null before the first.
    /// </summary>
    private Matrix3x2? appliedTransform;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        indices = QuadIndices(device);
        (sprites, letters, bars) = (new QuadBuffer(device), new QuadBuffer(device), new QuadBuffer(device));
        (textures, meshes, text) = (new TextureCache(device), new MeshCache(device), new TextQuads(device));
    }

    /// <summary>How many draw calls the latest picture took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The parts that the benchmark needs to draw the same picture by other means.</summary>
    internal (TextureCache Textures, TextQuads Text, SamplerState Sampler) Parts => (textures, text, sampler);

    /// <summary>Draws a sprite and a letter, to have shaders and code compiled before the first real picture. It needs no run.</summary>
    public void WarmUp()
    {
        var picture = new DrawList();
        picture.AddSprite(Sprite.White, new Area(Vector2.Zero, Vector2.One), Matrix3x2.Identity, Rgba.Black.Pack());
        picture.AddText(new TextRun("K", Matrix3x2.Identity, Size: 16, Bold: true, Rgba.Black));
        // At the screen's own size the box fills the target, so no bars are drawn. The current
        // target is cleared and painted over.
        Draw(picture, Screen.Width, Screen.Height);
    }

    /// <summary>Draws into the device's current target, which has the given size in pixels; with a count, only the first batches.</summary>
    public void Draw(DrawList picture, int width, int height, int batches = int.MaxValue)
    {
        var box = Letterbox.Fit(width, height);
        // Vectors are rows here, so the left matrix acts first: world to logical screen, then
        // screen to pixels, where y turns downwards.
        var worldToPixels = picture.WorldToScreen * box.FromScreen;
        textures.BeginFrame(picture.Commands);
        // Text must be built before its upload and before QuadsOf is asked below, since every
        // build replaces the vertices and quad counts.
        text.Build(picture.Texts, worldToPixels);
        letters.Upload(text.Vertices);
        sprites.Upload(picture.Vertices);
        Begin(picture.Background, width, height);
        if ((box.Width, box.Height) != (width, height))
            DrawBars(box, width, height);

        foreach (ref readonly var command in picture.Commands[..Math.Min(batches, picture.Commands.Length)])
        {
            // A command without a clip is still held to the logical screen, which keeps it from
            // painting over the bars.
            var (x, y, clipWidth, clipHeight) = box.ToWindow(command.Clip ?? new Area(Vector2.Zero, Screen.Size));
            device.ScissorRectangle = new Xna.Rectangle(x, y, clipWidth, clipHeight);
            // What First and Count mean depends on the kind of command: without a texture they are
            // lines of text, which QuadsOf turns into quads; with a mesh, First is the index of
            // its place; otherwise they are quads in the sprite buffer. A picture that could not
            // be decoded is skipped.
            if (command.Texture is null)
                DrawQuads(letters, text.QuadsOf(command.First, command.Count), text.Texture, worldToPixels);
            else if (textures.Get(command.Texture) is not { } texture)
                continue;
            else if (command.Mesh is { } mesh)
                DrawQuads(meshes.Get(mesh), (0, mesh.Count), texture, picture.MeshPlaces[command.First] * worldToPixels);
            else
                DrawQuads(sprites, (command.First, command.Count), texture, worldToPixels);
        }

        // Comes after the draws, so that no buffer is disposed while a command of this picture may
        // still ask for it.
        meshes.ReleaseDestroyed();
    }

    public void Dispose()
    {
        // The device is not in the list: it belongs to the caller, and must outlive these.
        foreach (var owned in (IDisposable[])[effect, indices, sprites, letters, bars, textures, meshes, text, scissored, sampler])
            owned.Dispose();
    }

    private static IndexBuffer QuadIndices(GraphicsDevice device)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var data = new ushort[QuadsPerCall * corners.Length];
        // Two triangles for every four vertices. Index 7, for example, is the second corner of
        // quad 1: 7 / 6 * 4 + 1 = 5.
        for (var i = 0; i < data.Length; i++)
            data[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);

        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, data.Length, BufferUsage.WriteOnly);
        buffer.SetData(data);
        return buffer;
    }

    private void Begin(Rgba background, int width, int height)
    {
        (DrawCalls, appliedTransform) = (0, null);
        // SpriteEffect takes its projection from the viewport when applied. The reset of
        // appliedTransform above makes the first draw apply it anew, even if only the window's
        // size has changed.
        device.Viewport = new Viewport(0, 0, width, height);
        device.Clear(new Xna.Color(background.R, background.G, background.B));
        device.RasterizerState = scissored;
        // This blend state expects premultiplied colours, which is how TextureUploader stores
        // pictures.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = sampler;
        device.Indices = indices;
    }

    private void DrawBars(Letterbox box, int width, int height)
    {
        device.ScissorRectangle = new Xna.Rectangle(0, 0, width, height);
        // Fit leaves bars on one axis only. In a window of 1000 by 500 with a box 800 wide at x =
        // 100, before is (100, 500) and after is (900, 0): bars at 0 to 100 and 900 to 1000, at
        // full height. Otherwise they lie above and below.
        var before = box.Width < width ? new Vector2(box.X, height) : new Vector2(width, box.Y);
        var after = box.Width < width ? new Vector2(box.X + box.Width, 0) : new Vector2(0, box.Y + box.Height);
        bars.Upload([
            Corner(0, 0), Corner(before.X, 0), Corner(before.X, before.Y), Corner(0, before.Y),
            Corner(after.X, after.Y), Corner(width, after.Y), Corner(width, height), Corner(after.X, height)]);
        // The corners are already in pixels, hence the identity.
        DrawQuads(bars, (0, 2), textures.Get(Sprite.White.Texture)!, Matrix3x2.Identity);

        static Vertex Corner(float x, float y) => new(new Vector2(x, y), Rgba.Black.Pack(), Sprite.White.Uv.Center);
    }

    private void DrawQuads(QuadBuffer buffer, (int First, int Count) quads, Texture2D texture, in Matrix3x2 toPixels)
    {
        if (appliedTransform != toPixels)
        {
            appliedTransform = toPixels;
            effect.TransformMatrix = new Matrix4x4(toPixels);
            effect.CurrentTechnique.Passes[0].Apply();
        }

        device.Textures[0] = texture;
        device.SetVertexBuffer(buffer.Buffer);
        for (var drawn = 0; drawn < quads.Count; drawn += QuadsPerCall, DrawCalls++)
        {
            var triangles = 2 * Math.Min(QuadsPerCall, quads.Count - drawn);
            // The base vertex moves the shared indices along the buffer, so they never exceed 16
            // bits. 20000 quads take two calls, of 32768 and 7232 triangles.
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 4 * (quads.First + drawn), 0, triangles);
        }
    }
}
