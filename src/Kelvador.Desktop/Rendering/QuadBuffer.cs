/*
 * Copies vertices through a staging array into a dynamic vertex buffer of equal length; the two
 * grow together and never shrink, and the caller keeps track of how many quads are valid.
 */
using Kelvador.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvador.Desktop.Rendering;

/// <summary>Quads on the graphics card, in a buffer that grows as needed.</summary>
internal sealed class QuadBuffer(GraphicsDevice device) : IDisposable
{
    private const int LeastVertices = 1024;

    /// <summary>
    /// The byte offsets must match how Vertex lies in memory: 20 bytes in all.
    /// </summary>
    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private Vertex[] staging = [];

    public DynamicVertexBuffer? Buffer { get; private set; }

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        // Buffer then stays null or keeps its old contents, so the caller must draw no quads from
        // it.
        if (vertices.IsEmpty)
            return;

        if (Buffer is null || staging.Length < vertices.Length)
        {
            Buffer?.Dispose();
            // 1500 vertices get room for 2048, so slow growth seldom reallocates.
            staging = new Vertex[BitOperations.RoundUpToPowerOf2((uint)Math.Max(LeastVertices, vertices.Length))];
            Buffer = new DynamicVertexBuffer(device, Layout, staging.Length, BufferUsage.WriteOnly);
        }

        vertices.CopyTo(staging);
        Buffer.SetData(staging, 0, vertices.Length, SetDataOptions.Discard);
    }

    public void Dispose() => Buffer?.Dispose();
}
