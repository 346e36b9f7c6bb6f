using Kelvador.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Texture = Kelvador.Engine.Drawing.Texture;

namespace Kelvador.Desktop.Rendering;

/// <summary>The engine's textures on the graphics card. Atlas pages stay for good; any other picture goes once it is out of use.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private static readonly Dictionary<Texture, Task<List<Bitmap>>> Decoding = [];

    private readonly Dictionary<Texture, Entry> entries = [];
    private bool hasTidiedUp;

    /// <summary>Starts decoding the atlas pages on other threads. It needs no device, so it can run while the window opens.</summary>
    public static void DecodeAtlasAhead()
    {
        foreach (var page in Atlas.Pages)
            Decoding[page] = Task.Run(() => Bitmap.Decode(page).ToMipmaps());
    }

    /// <summary>The uploaded texture, or null for a picture that cannot be decoded.</summary>
    public Texture2D? Get(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
            entries[texture] = entry = new Entry(Upload(texture), Atlas.Pages.Contains(texture));
        entry.FramesUnused = 0;
        return entry.Uploaded;
    }

    public void EndFrame()
    {
        foreach (var (texture, entry) in entries)
        {
            if (entry.IsPage || ++entry.FramesUnused < FramesKeptUnused)
                continue;

            entry.Uploaded?.Dispose();
            entries.Remove(texture);
        }

        // One page a frame, so that none has to be uploaded in the middle of a fight.
        foreach (var (page, decoding) in Decoding)
        {
            if (decoding.IsCompleted)
            {
                Get(page);
                break;
            }
        }

        // Decoding leaves many megabytes behind, and a game that hardly allocates would keep them for hours.
        if (Decoding.Count == 0 && !hasTidiedUp)
        {
            hasTidiedUp = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Uploaded?.Dispose();
    }

    private Texture2D? Upload(Texture texture)
    {
        List<Bitmap> levels;
        try
        {
            levels = Decoding.Remove(texture, out var decoding) ? decoding.GetAwaiter().GetResult() : Bitmap.Decode(texture).ToMipmaps();
        }
        catch (Exception exception) when (!Atlas.Pages.Contains(texture))
        {
            Log.Warning($"A picture could not be decoded: {exception.Message}");
            return null;
        }

        var uploaded = new Texture2D(device, levels[0].Width, levels[0].Height, mipmap: true, SurfaceFormat.Color);
        for (var level = 0; level < levels.Count; level++)
            uploaded.SetData(level, null, levels[level].Bytes, 0, levels[level].Bytes.Length);
        return uploaded;
    }

    private sealed record Entry(Texture2D? Uploaded, bool IsPage)
    {
        public int FramesUnused { get; set; }
    }
}
