using NVorbis;

namespace Kelvador.Engine.Audio;

/// <summary>
/// A piece of music that is decoded as it plays, because a whole track takes over ten megabytes. It is opened in the background, and
/// then read forwards; only going back further than one frame, as a loop does, starts the decoder over.
/// </summary>
public sealed class MusicStream : ISamples, IDisposable
{
    private const int ChunkFrames = 512;

    private readonly Task opening;
    private VorbisReader? reader;
    private int channels;

    // The chunk starts with the last frame of the one before it. The very first frame is kept too, for the seam of a loop.
    private float[] chunk = [], firstFrame = [];
    private int chunkStart;

    /// <param name="clip">The piece.</param>
    /// <param name="onUnreadable">Told, on another thread, why the file cannot be read. The piece then has no frames.</param>
    public MusicStream(SoundClip clip, Action<Exception> onUnreadable) => opening = Task.Run(() =>
    {
        try
        {
            Open(clip);
        }
        catch (Exception error)
        {
            onUnreadable(error);
        }
    });

    /// <summary>Whether the file has been opened, or found unreadable.</summary>
    public bool IsReady => opening.IsCompleted;

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; private set; } = Mixer.SampleRate;

    /// <summary>Its length; 0 until it is ready.</summary>
    public int Frames { get; private set; }

    /// <summary>One sample, from -1 to 1.</summary>
    public float this[int frame, int channel]
    {
        get
        {
            channel = Math.Min(channel, channels - 1);
            if (frame == 0)
                return firstFrame[channel];

            if (frame < chunkStart)
                Decode(fromStart: true);
            while (frame > chunkStart + ChunkFrames)
                Decode(fromStart: false);
            return chunk[(frame - chunkStart) * channels + channel];
        }
    }

    /// <summary>Closes the file, once it has been opened.</summary>
    public void Dispose() => opening.ContinueWith(_ => reader?.Dispose(), TaskScheduler.Default);

    private void Open(SoundClip clip)
    {
        reader = new VorbisReader(clip.FilePath);
        (channels, SampleRate) = (reader.Channels, reader.SampleRate);
        var frames = (int)reader.TotalSamples;
        chunk = new float[(ChunkFrames + 1) * channels];
        Decode(fromStart: true);
        firstFrame = chunk[channels..(2 * channels)];
        Frames = frames;
    }

    private void Decode(bool fromStart)
    {
        chunkStart = fromStart ? -1 : chunkStart + ChunkFrames;
        chunk.AsSpan(^channels).CopyTo(chunk);
        chunk.AsSpan(channels).Clear();
        try
        {
            if (fromStart && reader!.SamplePosition > 0)
                reader.SamplePosition = 0;
            reader!.ReadSamples(chunk, channels, ChunkFrames * channels);
        }
        catch (Exception)
        {
            // What a damaged file does not yield plays as silence. The decoder throws whatever it runs into, on the sound card's thread.
        }
    }
}
