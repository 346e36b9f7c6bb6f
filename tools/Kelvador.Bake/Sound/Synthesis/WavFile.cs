/*
 * Writes a 44-byte PCM header, then the samples interleaved frame by frame. The sizes come first,
 * so they are computed from the first channel's length, which the other channels must match. The
 * stream is disposed at the end.
 */
namespace Kelvador.Bake.Sound;

/// <summary>Writes 16-bit WAV.</summary>
internal static class WavFile
{
    public static void Write(Stream stream, params Signal[] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            // A sample of 1 becomes 32767; one of 1.1 would throw an OverflowException instead of
            // wrapping into noise.
            foreach (var channel in channels)
                writer.Write(checked((short)MathF.Round(channel.Samples[frame] * short.MaxValue)));
        }
    }
}
