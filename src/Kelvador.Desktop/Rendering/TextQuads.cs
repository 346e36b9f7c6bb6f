/*
 * Lays out each line character by character, taking glyph boxes and texture coordinates from the
 * atlas and leaving four vertices a quad in world units. Build runs AddAll, which adds up to two
 * layers a line through AddLayer, and repeats it when the atlas had to be cleared or enlarged.
 * Renderer must call Build before it reads Vertices or QuadsOf, and the span from Vertices holds
 * only until the next Build.
 */
using System.Runtime.InteropServices;
using Kelvador.Engine.Drawing;
using Kelvador.Engine.Ui;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvador.Desktop.Rendering;

/// <summary>Turns a frame's lines of text into quads on one texture, in the order of the lines.</summary>
internal sealed class TextQuads(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// In pixels per em; a smaller line gets no quads.
    /// </summary>
    private const float SmallestShown = 1;
    private const float WidestOutlineInEms = 0.5f;
    private const float OutlineStepsPerPixel = 2;

    private readonly FontStack regular = FontStack.Of(bold: false), bold = FontStack.Of(bold: true);

    // Each stack's faces by their place in it. Both stacks share the fallbacks, which are loaded when a text first needs them.
    private readonly FontFace?[] regularFaces = new FontFace?[FontStack.Of(bold: false).Count];
    private readonly FontFace?[] boldFaces = new FontFace?[FontStack.Of(bold: true).Count];
    /// <summary>
    /// Owns the faces, one for each asset; the arrays above only refer to them, and both may hold
    /// the same one.
    /// </summary>
    private readonly Dictionary<string, FontFace> loaded = [];
    private readonly GlyphAtlas atlas = new(device);
    private readonly List<Vertex> vertices = [];
    /// <summary>
    /// Where each line's quads start, with the total at the end. Lines of 3, 0 and 5 quads give 0,
    /// 3, 3, 8, so the last two lines together are (3, 5).
    /// </summary>
    private readonly List<int> firstQuads = [];

    public Texture2D Texture => atlas.Texture;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The quads of some consecutive lines.</summary>
    public (int First, int Count) QuadsOf(int firstRun, int runs) =>
        (firstQuads[firstRun], firstQuads[firstRun + runs] - firstQuads[firstRun]);

    public void Build(ReadOnlySpan<TextRun> runs, in Matrix3x2 worldToPixels)
    {
        AddAll(runs, worldToPixels);
        if (!atlas.IsFull)
            return;

        // Quads already built point at places in the atlas that are now void, so all lines are
        // added again; AddAll empties the lists first.
        atlas.Clear();
        AddAll(runs, worldToPixels);

        // What one frame needs should leave plenty of room, or the atlas would soon be cleared again.
        if (!atlas.IsCrowded)
            return;

        atlas.Enlarge();
        AddAll(runs, worldToPixels);
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var face in loaded.Values)
            face.Dispose();
    }

    private void AddAll(ReadOnlySpan<TextRun> runs, in Matrix3x2 worldToPixels)
    {
        vertices.Clear();
        firstQuads.Clear();
        firstQuads.Add(0);
        foreach (ref readonly var run in runs)
        {
            // The root of the determinant is the mean scale in length; its sign is dropped because
            // the y flip makes it negative. A scale of 2 gives -4, so size 16 shows at 32 pixels.
            // Size 0 ends here, before the division by it below.
            var shown = run.Size * MathF.Sqrt(MathF.Abs((run.ToWorld * worldToPixels).GetDeterminant()));
            if (shown >= SmallestShown)
            {
                var pixelsPerEm = GlyphSize.For(shown);
                // From ems to pixels of the glyph, then rounded to half pixels so that similar
                // outlines share glyphs: 0.7 at size 16 and 64 pixels per em is 2.8, rounded to 3.
                var outline = Math.Min(run.Outline / run.Size, WidestOutlineInEms) * pixelsPerEm;
                if (outline > 0)
                    AddLayer(run, run.OutlineColor, pixelsPerEm, MathF.Round(outline * OutlineStepsPerPixel) / OutlineStepsPerPixel);
                // Comes after the outlines of the whole line, so that none covers a neighbouring
                // letter.
                AddLayer(run, run.Color, pixelsPerEm, outline: 0);
            }

            // Added for skipped lines too, or later lines would find the wrong quads.
            firstQuads.Add(vertices.Count / 4);
        }
    }

    private void AddLayer(in TextRun run, Rgba tint, int pixelsPerEm, float outline)
    {
        if (tint.A <= 0)
            return;

        var (stack, faces) = run.Bold ? (bold, boldFaces) : (regular, regularFaces);
        var color = tint.Pack();
        // One em along the line and one em up, in world units; glyph boxes and advances are in
        // ems.
        var across = new Vector2(run.ToWorld.M11, run.ToWorld.M12) * run.Size;
        var up = new Vector2(run.ToWorld.M21, run.ToWorld.M22) * run.Size;
        var pen = run.ToWorld.Translation;
        foreach (var character in run.Text.EnumerateRunes())
        {
            var (face, id, advance) = stack.Find(character);
            var (box, uv) = atlas.Get(new GlyphAtlas.Request(faces[face] ?? Load(stack, faces, face), id, pixelsPerEm, outline));
            if (box.Size.X > 0)
            {
                // Corners run bottom left, bottom right, top right, top left, as the index buffer
                // expects. The box has y up and the texture y down, so the bottom takes uv.Max.Y.
                vertices.Add(new Vertex(pen + across * box.Min.X + up * box.Min.Y, color, new Vector2(uv.Min.X, uv.Max.Y)));
                vertices.Add(new Vertex(pen + across * box.Max.X + up * box.Min.Y, color, uv.Max));
                vertices.Add(new Vertex(pen + across * box.Max.X + up * box.Max.Y, color, new Vector2(uv.Max.X, uv.Min.Y)));
                vertices.Add(new Vertex(pen + across * box.Min.X + up * box.Max.Y, color, uv.Min));
            }

            // Also for a glyph with an empty box, such as a space, which gets no quad.
            pen += across * advance;
        }
    }

    private FontFace Load(FontStack stack, FontFace?[] faces, int face)
    {
        // A fallback that the other stack has already loaded is found by its asset and not loaded
        // twice.
        var asset = stack.AssetOf(face);
        if (!loaded.TryGetValue(asset, out var loadedFace))
            loaded[asset] = loadedFace = FontFace.Load(stack, face);
        return faces[face] = loadedFace;
    }
}
