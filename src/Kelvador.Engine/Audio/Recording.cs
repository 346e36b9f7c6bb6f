using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Kelvador.Engine.Audio;

/// <summary>The samples of a clip. Music is decoded in the background and can be played while that goes on.</summary>
public sealed class Recording
{
    private const int DecodeChunk = 8192;

    private readonly short[] _samples;
    private volatile int _readyFrames;

    /// <summary>A recording of interleaved 16-bit samples.</summary>
    public Recording(short[] samples, int channels, int sampleRate)
    {
        (_samples, Channels, SampleRate) = (samples, channels, sampleRate);
        _readyFrames = Frames = samples.Length / channels;
    }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>The length, in samples of one channel.</summary>
    public int Frames { get; }

    /// <summary>How many frames from the start have been decoded.</summary>
    public int ReadyFrames => _readyFrames;

    /// <summary>Ends when every frame is ready.</summary>
    public Task Decoding { get; private set; } = Task.CompletedTask;

    /// <summary>One sample, in -1..1. A mono recording answers the same for both channels.</summary>
    public float this[int frame, int channel] => _samples[frame * Channels + Math.Min(channel, Channels - 1)] / 32768f;

    /// <summary>Reads a clip's file. Throws <see cref="IOException"/> or <see cref="InvalidDataException"/> if it cannot.</summary>
    public static Recording Load(SoundClip clip) => clip.IsMusic ? LoadOgg(clip.FilePath) : LoadWav(clip.FilePath);

    /// <summary>The length of a clip; 0 if its file is missing or damaged.</summary>
    public static double SecondsOf(SoundClip clip)
    {
        try
        {
            if (clip.IsMusic)
            {
                using var reader = OpenOgg(clip.FilePath);
                return reader.TotalTime.TotalSeconds;
            }

            var recording = LoadWav(clip.FilePath);
            return (double)recording.Frames / recording.SampleRate;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return 0;
        }
    }

    internal static bool IsUnreadable(Exception error) => error is IOException or InvalidDataException or UnauthorizedAccessException;

    private static Recording LoadWav(string path)
    {
        var file = File.ReadAllBytes(path).AsSpan();
        int channels = 0, sampleRate = 0;
        for (var rest = file.StartsWith("RIFF"u8) ? file[Math.Min(12, file.Length)..] : []; rest.Length >= 8;)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), (uint)rest.Length - 8);
            var chunk = rest.Slice(8, size);
            if (rest.StartsWith("fmt "u8) && size >= 16 && BinaryPrimitives.ReadInt16LittleEndian(chunk[14..]) == 16)
                (channels, sampleRate) = (chunk[2], BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]));
            else if (rest.StartsWith("data"u8) && channels > 0 && sampleRate > 0)
                return new Recording(MemoryMarshal.Cast<byte, short>(chunk).ToArray(), channels, sampleRate);
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }

        throw new InvalidDataException($"{path} is not a 16-bit WAV file");
    }

    private static VorbisReader OpenOgg(string path)
    {
        try
        {
            return new VorbisReader(new MemoryStream(File.ReadAllBytes(path)), closeOnDispose: true);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException($"{path} is not an Ogg Vorbis file", error);
        }
    }

    private static Recording LoadOgg(string path)
    {
        var reader = OpenOgg(path);
        var recording = new Recording(new short[reader.TotalSamples * reader.Channels], reader.Channels, reader.SampleRate);
        recording._readyFrames = 0;
        recording.Decoding = Task.Run(() => recording.Decode(reader));
        return recording;
    }

    private void Decode(VorbisReader reader)
    {
        try
        {
            var chunk = new float[DecodeChunk * Channels];
            var done = 0;
            while (reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, _samples.Length - done)) is var count and > 0)
            {
                for (var i = 0; i < count; i++)
                    _samples[done++] = (short)(chunk[i] * short.MaxValue);
                _readyFrames = done / Channels;
            }
        }
        finally
        {
            // What a damaged file did not yield plays as silence.
            _readyFrames = Frames;
            reader.Dispose();
        }
    }
}
