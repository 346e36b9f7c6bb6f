using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Kelvador.Engine.Audio;

/// <summary>All the samples of a clip, interleaved and of 16 bits.</summary>
public sealed class Recording(short[] samples, int channels, int sampleRate) : ISamples
{
    private const int DecodeChunk = 8192;
    private const int WavHeadLength = 12, WavFormatLength = 16;

    // Where an Ogg Vorbis file gives its sample rate, where a page gives the frames up to its end, and how long a page can be.
    private const int OggRateOffset = 40, OggFramesOffset = 6, LongestOggPage = 65307;

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels => channels;

    /// <summary>Frames a second.</summary>
    public int SampleRate => sampleRate;

    /// <summary>The length, in samples of one channel.</summary>
    public int Frames { get; } = samples.Length / channels;

    bool ISamples.IsReady => true;

    /// <summary>One sample, in -1..1. A mono recording answers the same for both channels.</summary>
    public float this[int frame, int channel] => samples[frame * channels + Math.Min(channel, channels - 1)] / 32768f;

    /// <summary>Reads a clip's file. Throws <see cref="IOException"/> or <see cref="InvalidDataException"/> if it cannot.</summary>
    public static Recording Load(SoundClip clip)
    {
        using var file = File.OpenRead(clip.FilePath);
        return clip.IsMusic ? LoadOgg(file) : LoadWav(file);
    }

    /// <summary>The length of a clip, found without reading its samples; 0 if its file is missing or damaged.</summary>
    public static double SecondsOf(SoundClip clip)
    {
        try
        {
            using var file = File.OpenRead(clip.FilePath);
            if (clip.IsMusic)
                return SecondsOfOgg(file);

            var wav = SeekWavSamples(file);
            return (double)(wav.Samples / wav.Channels) / wav.SampleRate;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return 0;
        }
    }

    internal static bool IsUnreadable(Exception error) => error is IOException or InvalidDataException or UnauthorizedAccessException;

    private static Recording LoadWav(FileStream file)
    {
        var wav = SeekWavSamples(file);
        var read = new short[wav.Samples];
        file.ReadExactly(MemoryMarshal.AsBytes(read.AsSpan()));
        return new Recording(read, wav.Channels, wav.SampleRate);
    }

    private static (int Samples, int Channels, int SampleRate) SeekWavSamples(FileStream file)
    {
        using var reader = new BinaryReader(file, System.Text.Encoding.ASCII, leaveOpen: true);
        var (count, rate) = (0, 0);
        for (var isWav = reader.ReadBytes(WavHeadLength).StartsWith("RIFF"u8); isWav && file.Position < file.Length;)
        {
            var name = reader.ReadBytes(4).AsSpan();
            var size = (int)Math.Min(reader.ReadUInt32(), file.Length - file.Position);
            var end = file.Position + size + size % 2;
            if (name.SequenceEqual("data"u8) && count > 0 && rate > 0)
                return (size / sizeof(short), count, rate);
            if (name.SequenceEqual("fmt "u8) && size >= WavFormatLength && reader.ReadBytes(WavFormatLength) is [.., 16, 0] format)
                (count, rate) = (format[2], BinaryPrimitives.ReadInt32LittleEndian(format.AsSpan(4)));
            file.Position = end;
        }

        throw new InvalidDataException($"{file.Name} is not a 16-bit WAV file");
    }

    // The decoder would take a fiftieth of a second to tell.
    private static double SecondsOfOgg(FileStream file)
    {
        using var reader = new BinaryReader(file);
        file.Position = OggRateOffset;
        var rate = reader.ReadInt32();
        var tailStart = file.Position = Math.Max(0, file.Length - LongestOggPage);
        var lastPage = reader.ReadBytes(LongestOggPage).LastIndexOf("OggS"u8);
        if (lastPage < 0 || rate <= 0)
            throw NotOgg(file);

        file.Position = tailStart + lastPage + OggFramesOffset;
        return (double)reader.ReadInt64() / rate;
    }

    private static Recording LoadOgg(FileStream file)
    {
        try
        {
            using var reader = new VorbisReader(file, closeOnDispose: false);
            var decoded = new short[reader.TotalSamples * reader.Channels];
            var chunk = new float[DecodeChunk * reader.Channels];
            for (var done = 0; reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, decoded.Length - done)) is var count and > 0;)
            {
                for (var i = 0; i < count; i++)
                    decoded[done++] = (short)(chunk[i] * short.MaxValue);
            }

            return new Recording(decoded, reader.Channels, reader.SampleRate);
        }
        catch (ArgumentException error)
        {
            throw NotOgg(file, error);
        }
    }

    private static InvalidDataException NotOgg(FileStream file, Exception? cause = null) =>
        new($"{file.Name} is not an Ogg Vorbis file", cause);
}
