using System.Runtime.InteropServices;

namespace Kelvador.Engine.Drawing;

/// <summary>A frame's picture in world space, back to front, batched and ready for a renderer.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = new(8192);
    private readonly List<TextRun> texts = [];
    private readonly List<Matrix3x2> meshPlaces = [];
    private readonly List<DrawCommand> commands = [];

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

    internal void AddMesh(QuadMesh mesh, Texture texture, in Matrix3x2 toWorld)
    {
        commands.Add(new DrawCommand(texture, mesh, meshPlaces.Count, 1, Clip));
        meshPlaces.Add(toWorld);
    }

    internal void Begin(Camera? camera)
    {
        vertices.Clear();
        texts.Clear();
        meshPlaces.Clear();
        commands.Clear();
        Clip = null;
        Background = camera?.Background ?? Rgba.Black;
        if (camera is not null)
            (WorldToScreen, View) = (camera.WorldToScreenMatrix, camera.View);
    }

    private void Extend(Texture? texture, int index)
    {
        if (commands is [.., { Mesh: null } last] && last.Texture == texture && last.Clip == Clip)
            commands[^1] = last with { Count = last.Count + 1 };
        else
            commands.Add(new DrawCommand(texture, null, index, 1, Clip));
    }
}
