namespace Kelvador.Engine.Audio;

/// <summary>Keeps a stereo mix under a ceiling. It hears one block ahead, so it turns down before a peak instead of clipping it.</summary>
internal sealed class Limiter
{
    /// <summary>Interleaved samples in a block, 1.5 ms.</summary>
    public const int BlockLength = 128;

    private const float Ceiling = 0.87f;
    private const float RecoveryPerBlock = 0.008f;

    private readonly float[] held = new float[BlockLength];
    private float heldLimit = 1f;
    private float gain = 1f;

    /// <summary>Takes a block in and writes out the one before it.</summary>
    public void Pass(ReadOnlySpan<float> block, Span<short> output)
    {
        var peak = Ceiling;
        foreach (var sample in block)
            peak = MathF.Max(peak, MathF.Abs(sample));

        var limit = Ceiling / peak;
        var endGain = MathF.Min(float.Lerp(gain, 1f, RecoveryPerBlock), MathF.Min(limit, heldLimit));
        for (var i = 0; i < BlockLength; i++)
            output[i] = (short)(held[i] * float.Lerp(gain, endGain, (i + 1f) / BlockLength) * short.MaxValue);

        block.CopyTo(held);
        (gain, heldLimit) = (endGain, limit);
    }
}
