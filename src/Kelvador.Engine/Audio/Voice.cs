namespace Kelvador.Engine.Audio;

/// <summary>One recording on its way through the mixer.</summary>
internal sealed class Voice
{
    // Gains glide, so that neither a fade made frame by frame nor a cut-off clip clicks: about 8 ms to cover two thirds of a change.
    private const float GlidePerFrame = 0.003f;
    private const float Inaudible = 0.0005f;

    private ISamples? _recording;
    private double _position;
    private float _rate;
    private float _gain;

    /// <summary>The source that this voice plays for; none once it was let go and is only dying away.</summary>
    public SoundSource? Source { get; private set; }

    /// <summary>How much would be lost by reusing this voice now.</summary>
    public float Importance => _recording is null ? -1f : Source is null ? _gain : float.MaxValue;

    /// <summary>A loop begins in the middle of a wave, so it glides in; any other clip keeps its attack.</summary>
    public void Start(SoundSource source, ISamples recording)
    {
        End();
        (Source, _recording, _position, _rate, _gain) = (source, recording, 0, source.Pitch, source.Loop ? 0f : source.Volume);
    }

    public void Release() => Source = null;

    public void AddTo(Span<float> stereo)
    {
        if (_recording is not { IsReady: true } recording)
            return;

        var loop = Source?.Loop ?? false;
        var target = Source?.Volume ?? 0f;
        _rate = Source?.Pitch ?? _rate;
        var step = Math.Max(0.0, _rate) * recording.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (_position >= recording.Frames)
            {
                if (!loop || recording.Frames == 0)
                {
                    End();
                    return;
                }

                _position %= recording.Frames;
            }

            var frame = (int)_position;
            var next = frame + 1 < recording.Frames ? frame + 1 : loop ? 0 : frame;
            var between = (float)(_position - frame);
            _gain += (target - _gain) * GlidePerFrame;
            stereo[i] += float.Lerp(recording[frame, 0], recording[next, 0], between) * _gain;
            stereo[i + 1] += float.Lerp(recording[frame, 1], recording[next, 1], between) * _gain;
            _position += step;
        }

        if (target == 0f && _gain < Inaudible)
        {
            _gain = 0f;
            if (Source is null)
                End();
        }
    }

    private void End()
    {
        (_recording as IDisposable)?.Dispose();
        (Source, _recording) = (null, null);
    }
}
