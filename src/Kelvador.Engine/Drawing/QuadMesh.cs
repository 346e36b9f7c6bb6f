using System.Runtime.InteropServices;

namespace Kelvador.Engine.Drawing;

/// <summary>Many quads of one atlas page in its object's space, such as the ground. The renderer keeps them between frames.</summary>
public sealed class QuadMesh : Visual
{
    private readonly List<Vertex> vertices = [];
    private Texture? texture;

    /// <summary>Four corners a quad, going round.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Changes whenever the quads do, so that the renderer uploads them at most once a frame.</summary>
    public int Version { get; private set; }

    /// <summary>How many quads there are.</summary>
    public int Count => vertices.Count / 4;

    /// <summary>Adds a quad, drawn over the earlier ones, and returns its index. A rectangle with Min above Max mirrors it.</summary>
    public int Add(Sprite sprite, Area rectangle, Rgba color, int quarterTurns = 0)
    {
        CollectionsMarshal.SetCount(vertices, vertices.Count + 4);
        Set(Count - 1, sprite, rectangle, color, quarterTurns);
        return Count - 1;
    }

    /// <summary>Makes room for quads to come, so that adding them one at a time later allocates nothing.</summary>
    public void Reserve(int quads) => vertices.EnsureCapacity(4 * quads);

    /// <summary>Replaces a quad.</summary>
    public void Set(int index, Sprite sprite, Area rectangle, Rgba color, int quarterTurns = 0)
    {
        if ((texture ??= sprite.Texture) != sprite.Texture)
            throw new ArgumentException($"\"{sprite}\" is on another atlas page than the rest of the mesh.", nameof(sprite));

        var (min, max) = rectangle;
        ReadOnlySpan<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        ReadOnlySpan<Vector2> uvs = [sprite.UvAt(0, 0), sprite.UvAt(1, 0), sprite.UvAt(1, 1), sprite.UvAt(0, 1)];
        for (var corner = 0; corner < 4; corner++)
            vertices[index * 4 + corner] = new Vertex(corners[corner], color.Pack(), uvs[(corner - quarterTurns) & 3]);
        Version++;
    }

    /// <summary>Gives each corner of a quad the colour of its place; the colours blend across the quad.</summary>
    public void TintCorners(int index, Func<Vector2, Rgba> colorAt)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices).Slice(index * 4, 4))
            vertex = vertex with { Color = colorAt(vertex.Position).Pack() };
        Version++;
    }

    /// <summary>Removes all quads.</summary>
    public void Clear()
    {
        vertices.Clear();
        texture = null;
        Version++;
    }

    protected internal override void Draw(DrawList list)
    {
        if (texture is not null)
            list.AddMesh(this, texture, Owner.ToWorld);
    }
}
