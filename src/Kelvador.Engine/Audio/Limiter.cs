namespace Kelvador.Engine.Audio;

/// <summary>Keeps a stereo mix under a ceiling. It hears one block ahead, so it turns down before a peak instead of clipping it.</summary>
internal sealed class Limiter
{
    /// <summary>Interleaved samples in a block, 1.5 ms.</summary>
    public const int BlockLength = 128;

    private const float Ceiling = 0.87f;
    private const float RecoveryPerBlock = 0.008f;

    private readonly float[] _held = new float[BlockLength];
    private float _heldLimit = 1f;
    private float _gain = 1f;

    /// <summary>Takes a block in and writes out the one before it.</summary>
    public void Pass(ReadOnlySpan<float> block, Span<short> output)
    {
        var peak = Ceiling;
        foreach (var sample in block)
            peak = MathF.Max(peak, MathF.Abs(sample));

        var limit = Ceiling / peak;
        var endGain = MathF.Min(float.Lerp(_gain, 1f, RecoveryPerBlock), MathF.Min(limit, _heldLimit));
        for (var i = 0; i < BlockLength; i++)
            output[i] = (short)(_held[i] * float.Lerp(_gain, endGain, (i + 1f) / BlockLength) * short.MaxValue);

        block.CopyTo(_held);
        (_gain, _heldLimit) = (endGain, limit);
    }
}
