/*
 * Gives Renderer the vertex buffer of a mesh, uploading again only when the mesh's version differs
 * from the one stored with it; ReleaseDestroyed, called after a picture's draws, frees the rest.
 */
using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvador.Desktop.Rendering;

/// <summary>Keeps each mesh on the graphics card until it changes, and lets go of it when it is destroyed.</summary>
internal sealed class MeshCache(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<QuadMesh, (QuadBuffer Quads, int Version)> uploaded = [];

    public QuadBuffer Get(QuadMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
            return entry.Quads;

        // A stale entry still carries its buffer, which is refilled; an unknown mesh has a default
        // entry and gets a new one.
        var quads = entry.Quads ?? new QuadBuffer(device);
        quads.Upload(mesh.Vertices);
        uploaded[mesh] = (quads, mesh.Version);
        return quads;
    }

    public void ReleaseDestroyed()
    {
        foreach (var (mesh, entry) in uploaded)
        {
            if (mesh.Exists())
                continue;

            entry.Quads.Dispose();
            // Dictionary allows Remove while it is being enumerated.
            uploaded.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            entry.Quads.Dispose();
    }
}
