namespace Kelvador.Engine.Audio;

/// <summary>One recording on its way through the mixer.</summary>
internal sealed class Voice
{
    // Gains glide, so that neither a fade made frame by frame nor a cut-off clip clicks: about 8 ms to cover two thirds of a change.
    private const float GlidePerFrame = 0.003f;
    private const float Inaudible = 0.0005f;

    private ISamples? recording;
    private double position;
    private float rate;
    private float gain;

    /// <summary>The source that this voice plays for; none once it was let go and is only dying away.</summary>
    public SoundSource? Source { get; private set; }

    /// <summary>How much would be lost by reusing this voice now.</summary>
    public float Importance => recording is null ? -1f : Source is null ? gain : float.MaxValue;

    /// <summary>A loop begins in the middle of a wave, so it glides in; any other clip keeps its attack.</summary>
    public void Start(SoundSource source, ISamples samples)
    {
        End();
        (Source, recording, position, rate, gain) = (source, samples, 0, source.Pitch, source.Loop ? 0f : source.Volume);
    }

    public void Release() => Source = null;

    public void AddTo(Span<float> stereo)
    {
        if (recording is not { IsReady: true })
            return;

        var loop = Source?.Loop ?? false;
        var target = Source?.Volume ?? 0f;
        rate = Source?.Pitch ?? rate;
        var step = Math.Max(0.0, rate) * recording.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (position >= recording.Frames)
            {
                if (!loop || recording.Frames == 0)
                {
                    End();
                    return;
                }

                position %= recording.Frames;
            }

            var frame = (int)position;
            var next = frame + 1 < recording.Frames ? frame + 1 : loop ? 0 : frame;
            var between = (float)(position - frame);
            gain += (target - gain) * GlidePerFrame;
            stereo[i] += float.Lerp(recording[frame, 0], recording[next, 0], between) * gain;
            stereo[i + 1] += float.Lerp(recording[frame, 1], recording[next, 1], between) * gain;
            position += step;
        }

        if (target == 0f && gain < Inaudible)
        {
            gain = 0f;
            if (Source is null)
                End();
        }
    }

    private void End()
    {
        (recording as IDisposable)?.Dispose();
        (Source, recording) = (null, null);
    }
}
