namespace Kelvador.Engine.Audio;

/// <summary>Plays one clip at a time, from nowhere in particular.</summary>
public sealed class SoundSource(IAudioDevice device)
{
    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Whether the clip starts over at its end, without a gap.</summary>
    public bool Loop { get; set; }

    /// <summary>A linear gain; it may exceed 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The playback rate: 2 is twice as fast and an octave up.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped, at any volume.</summary>
    public bool IsPlaying => device.IsPlaying(this);

    /// <summary>Plays the clip from its start, cutting off what this source was playing.</summary>
    public void Play()
    {
        if (Clip is null)
            Stop();
        else
            device.Play(this, Clip);
    }

    /// <summary>Stops playing.</summary>
    public void Stop() => device.Stop(this);
}
