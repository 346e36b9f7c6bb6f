using Kelvador.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Texture = Kelvador.Engine.Drawing.Texture;

namespace Kelvador.Desktop.Rendering;

/// <summary>
/// The engine's textures on the graphics card, which for a software renderer is the process's own memory. The atlas's resident
/// pages stay for good; any other picture comes when it is drawn, and goes when it has long been out of use or room is needed.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 600;

    /// <summary>How many pixels the pictures that come and go may have together, unless one frame draws more.</summary>
    private const int PixelsOnLoan = 3_500_000;

    private readonly TextureUploader uploader = new(device);
    private readonly Queue<Texture> residentsToCome = new(Atlas.ResidentPages);
    private readonly Dictionary<Texture, Entry> entries = [];
    private long frame;

    /// <summary>Notes what a frame is going to draw, so that none of it makes room for the rest.</summary>
    public void BeginFrame(ReadOnlySpan<DrawCommand> commands)
    {
        // One page a frame after the first, so that none has to be uploaded in the middle of a fight.
        if (frame++ > 0 && residentsToCome.TryDequeue(out var page))
            Get(page);

        foreach (ref readonly var command in commands)
        {
            if (command.Texture is { } texture && entries.TryGetValue(texture, out var entry))
                entry.LastDrawn = frame;
        }

        foreach (var (texture, entry) in entries)
        {
            if (!entry.IsResident && frame - entry.LastDrawn >= FramesKeptUnused)
                Release(texture);
        }
    }

    /// <summary>The uploaded texture, or null for a picture that cannot be decoded.</summary>
    public Texture2D? Get(Texture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
            return entry.Uploaded;

        var isResident = Atlas.ResidentPages.Contains(texture);
        if (!isResident)
            MakeRoomFor(texture);
        entries[texture] = entry = new Entry(Upload(texture), isResident) { LastDrawn = frame };
        return entry.Uploaded;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Uploaded?.Dispose();
    }

    private void MakeRoomFor(Texture newcomer)
    {
        var onLoan = entries.Where(pair => !pair.Value.IsResident).OrderBy(pair => pair.Value.LastDrawn).ToList();
        var pixels = PixelsOf(newcomer) + onLoan.Sum(pair => PixelsOf(pair.Key));
        foreach (var (texture, _) in onLoan.TakeWhile(pair => pixels > PixelsOnLoan && pair.Value.LastDrawn < frame))
        {
            pixels -= PixelsOf(texture);
            Release(texture);
        }

        static long PixelsOf(Texture texture) => (long)texture.Width * texture.Height;
    }

    private void Release(Texture texture)
    {
        entries.Remove(texture, out var entry);
        entry!.Uploaded?.Dispose();
    }

    private Texture2D? Upload(Texture texture)
    {
        if (Atlas.Pages.Contains(texture))
            return uploader.UploadPage(texture);

        try
        {
            return uploader.UploadPicture(texture);
        }
        catch (Exception exception)
        {
            Log.Warning($"A picture could not be decoded: {exception.Message}");
            return null;
        }
    }

    private sealed record Entry(Texture2D? Uploaded, bool IsResident)
    {
        public long LastDrawn { get; set; }
    }
}
