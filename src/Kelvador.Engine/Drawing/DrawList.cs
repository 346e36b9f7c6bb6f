using System.Runtime.InteropServices;

namespace Kelvador.Engine.Drawing;

/// <summary>A frame's picture in world space, back to front, batched and ready for a renderer.</summary>
public sealed class DrawList
{
    /// <summary>Covering less of a batch saves less than the draw calls that cutting it into parts would cost.</summary>
    private const float SmallestCover = 0.02f * Screen.Width * Screen.Height;

    /// <summary>How many parts a batch may be cut into around the covers above it; further covers leave it whole.</summary>
    private const int MostParts = 16;

    private readonly List<Vertex> vertices = new(8192);
    private readonly List<TextRun> texts = [];
    private readonly List<Matrix3x2> meshPlaces = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<(int Batches, Area Screen)> covers = [];
    private readonly List<DrawCommand> uncovered = [];
    private readonly List<Area> quadBounds = [];
    private bool isBatchClosed;

    /// <summary>The colour behind everything.</summary>
    public Rgba Background { get; private set; } = Rgba.Black;

    /// <summary>From the world to the logical screen.</summary>
    public Matrix3x2 WorldToScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>The part of the world that can show.</summary>
    public Area View { get; private set; }

    /// <summary>The part of the logical screen that further drawing is confined to.</summary>
    public Area? Clip { get; set; }

    /// <summary>The batches in order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Four corners a quad, going round; its triangles are 0-1-2 and 0-2-3, facing either way.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The lines of text.</summary>
    public ReadOnlySpan<TextRun> Texts => CollectionsMarshal.AsSpan(texts);

    /// <summary>For each mesh, the matrix from its own space to the world.</summary>
    public ReadOnlySpan<Matrix3x2> MeshPlaces => CollectionsMarshal.AsSpan(meshPlaces);

    /// <summary>Adds a quad from its corners, going round.</summary>
    public void AddQuad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        Extend(texture, vertices.Count / 4);
        ReadOnlySpan<Vertex> corners = [a, b, c, d];
        vertices.AddRange(corners);
    }

    /// <summary>Adds a sprite stretched over a rectangle of some object's space.</summary>
    public void AddSprite(Sprite sprite, Area rectangle, in Matrix3x2 toWorld, uint color) =>
        AddRectangle(sprite.Texture, sprite.Uv, rectangle, toWorld, color);

    /// <summary>Adds a part of a texture stretched over a rectangle of some object's space.</summary>
    public void AddRectangle(Texture texture, Area uv, Area rectangle, in Matrix3x2 toWorld, uint color)
    {
        var origin = Vector2.Transform(rectangle.Min, toWorld);
        var across = new Vector2(toWorld.M11, toWorld.M12) * rectangle.Size.X;
        var up = new Vector2(toWorld.M21, toWorld.M22) * rectangle.Size.Y;
        AddQuad(
            texture,
            new Vertex(origin, color, new Vector2(uv.Min.X, uv.Max.Y)),
            new Vertex(origin + across, color, uv.Max),
            new Vertex(origin + across + up, color, new Vector2(uv.Max.X, uv.Min.Y)),
            new Vertex(origin + up, color, uv.Min));
    }

    /// <summary>Adds a line of text.</summary>
    public void AddText(in TextRun text)
    {
        Extend(null, texts.Count);
        texts.Add(text);
    }

    /// <summary>
    /// Says that what is drawn next covers a rectangle of some object's space opaquely. Nothing drawn so far is then drawn where it
    /// shows, which a software renderer would pay for and nobody would see. Only an upright rectangle counts.
    /// </summary>
    public void Hide(Area rectangle, in Matrix3x2 toWorld)
    {
        var toScreen = toWorld * WorldToScreen;
        if (toScreen.M12 != 0 || toScreen.M21 != 0)
            return;

        var (a, b) = (Vector2.Transform(rectangle.Min, toScreen), Vector2.Transform(rectangle.Max, toScreen));
        var covered = new Area(Vector2.Min(a, b), Vector2.Max(a, b)).Intersect(Clip ?? new Area(Vector2.Zero, Screen.Size));
        if (covered.Size.X * covered.Size.Y < SmallestCover)
            return;

        covers.Add((commands.Count, covered));
        isBatchClosed = true;
    }

    internal void AddMesh(QuadMesh mesh, Texture texture, in Matrix3x2 toWorld)
    {
        commands.Add(new DrawCommand(texture, mesh, meshPlaces.Count, 1, Clip));
        meshPlaces.Add(toWorld);
        isBatchClosed = false;
    }

    internal void Begin(Camera? camera)
    {
        vertices.Clear();
        texts.Clear();
        meshPlaces.Clear();
        commands.Clear();
        covers.Clear();
        isBatchClosed = false;
        Clip = null;
        Background = camera?.Background ?? Rgba.Black;
        if (camera is not null)
            (WorldToScreen, View) = (camera.WorldToScreenMatrix, camera.View);
    }

    /// <summary>Confines each batch to what the covers above it leave showing, where that saves much.</summary>
    internal void Finish()
    {
        if (covers.Count == 0)
            return;

        uncovered.Clear();
        Span<Area> parts = stackalloc Area[MostParts], cut = stackalloc Area[MostParts];
        for (var batch = 0; batch < commands.Count; batch++)
        {
            // Text is never large, and the draw list does not know where its letters fall. The covers come in the order drawn, so
            // once the last is below a batch, none is above it.
            var command = commands[batch];
            if (command.Texture is null || covers[^1].Batches <= batch)
            {
                uncovered.Add(command);
                continue;
            }

            // The parts keep the edges of the clip: cut to the quads' own edges, a row of their pixels could fall outside.
            var whole = command.Clip ?? new Area(Vector2.Zero, Screen.Size);
            var shown = whole.Intersect(MeasureQuads(command));
            var count = 1;
            parts[0] = whole;
            foreach (var (above, cover) in covers)
            {
                if (above > batch && HiddenUnder(shown.Intersect(cover)) >= SmallestCover)
                    count = Uncover(parts, count, cover, cut);
            }

            if (count == 1 && parts[0] == whole)
            {
                uncovered.Add(command);
                continue;
            }

            // A part that no quad reaches into would draw nothing, yet take a draw call.
            foreach (var part in parts[..count])
            {
                if (Within(command, part) is { Count: > 0 } within)
                    uncovered.Add(within);
            }
        }

        commands.Clear();
        commands.AddRange(uncovered);
    }

    // Where each quad of a batch lies on the logical screen, and where all of them do.
    private Area MeasureQuads(in DrawCommand command)
    {
        var corners = Corners(command);
        var toScreen = ToScreen(command);
        quadBounds.Clear();
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var quad = 0; quad < corners.Length / 4; quad++)
        {
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (ref readonly var corner in corners.Slice(4 * quad, 4))
            {
                var point = Vector2.Transform(corner.Position, toScreen);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }

            quadBounds.Add(new Area(min, max));
            (least, most) = (Vector2.Min(least, min), Vector2.Max(most, max));
        }

        return new Area(least, Vector2.Max(least, most));
    }

    // How much of the measured quads lies in a rectangle, at the most: a batch of small sprites strewn over the screen may have few of
    // them under a cover, and would then take more draw calls for less.
    private float HiddenUnder(Area cover)
    {
        if (cover.Size.X * cover.Size.Y < SmallestCover)
            return 0;

        var hidden = 0f;
        foreach (var quad in CollectionsMarshal.AsSpan(quadBounds))
        {
            var size = quad.Intersect(cover).Size;
            hidden += size.X * size.Y;
        }

        return hidden;
    }

    // A part of a batch, with only the quads that reach into it: a renderer shapes every triangle that it is given, clipped or not, and
    // a big batch cut into many parts would cost it more that way than the hidden pixels save. The quads are copied in their order,
    // a mesh's into the world, where the rest are.
    private DrawCommand Within(in DrawCommand command, Area part)
    {
        // A row of pixels more all round, so that no quad that the clip's rounding lets show is left out.
        var reach = new Area(part.Min - Vector2.One, part.Max + Vector2.One);
        var bounds = CollectionsMarshal.AsSpan(quadBounds);
        var reaching = 0;
        foreach (var quad in bounds)
            reaching += quad.Overlaps(reach) ? 1 : 0;
        if (reaching == bounds.Length)
            return command with { Clip = part };

        // The copies go at the end of the list. Should it grow, the corners are still read from its old array, which holds them as
        // they were.
        var first = vertices.Count / 4;
        var corners = Corners(command);
        var toWorld = command.Mesh is null ? Matrix3x2.Identity : meshPlaces[command.First];
        for (var quad = 0; quad < bounds.Length; quad++)
        {
            if (!bounds[quad].Overlaps(reach))
                continue;

            foreach (ref readonly var corner in corners.Slice(4 * quad, 4))
                vertices.Add(corner with { Position = Vector2.Transform(corner.Position, toWorld) });
        }

        return new DrawCommand(command.Texture, null, first, reaching, part);
    }

    private ReadOnlySpan<Vertex> Corners(in DrawCommand command) =>
        command.Mesh is { } mesh ? mesh.Vertices : Vertices.Slice(4 * command.First, 4 * command.Count);

    private Matrix3x2 ToScreen(in DrawCommand command) =>
        command.Mesh is null ? WorldToScreen : meshPlaces[command.First] * WorldToScreen;

    // What is left of some rectangles outside another, as rectangles; unchanged when that would make too many.
    private static int Uncover(Span<Area> parts, int count, Area cover, Span<Area> cut)
    {
        var kept = 0;
        foreach (var part in parts[..count])
        {
            var overlap = part.Intersect(cover);
            if (overlap.Size.X <= 0 || overlap.Size.Y <= 0)
            {
                if (kept == cut.Length)
                    return count;
                cut[kept++] = part;
                continue;
            }

            ReadOnlySpan<Area> around =
            [
                part with { Max = part.Max with { Y = overlap.Min.Y } },
                part with { Min = part.Min with { Y = overlap.Max.Y } },
                new(part.Min with { Y = overlap.Min.Y }, new Vector2(overlap.Min.X, overlap.Max.Y)),
                new(new Vector2(overlap.Max.X, overlap.Min.Y), part.Max with { Y = overlap.Max.Y }),
            ];
            foreach (var piece in around)
            {
                if (piece.Size.X <= 0 || piece.Size.Y <= 0)
                    continue;
                if (kept == cut.Length)
                    return count;
                cut[kept++] = piece;
            }
        }

        cut[..kept].CopyTo(parts);
        return kept;
    }

    private void Extend(Texture? texture, int index)
    {
        if (!isBatchClosed && commands is [.., { Mesh: null } last] && last.Texture == texture && last.Clip == Clip)
            commands[^1] = last with { Count = last.Count + 1 };
        else
            commands.Add(new DrawCommand(texture, null, index, 1, Clip));
        isBatchClosed = false;
    }
}
