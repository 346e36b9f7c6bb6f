namespace Kelvador.Engine.Audio;

/// <summary>What a host supplies to make sources heard. Sound runs on real time, whatever the time scale.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip on a source, in place of what it played. Its volume, pitch and looping stay live.</summary>
    void Play(SoundSource source, SoundClip clip);

    /// <summary>Stops a source, if it plays.</summary>
    void Stop(SoundSource source);

    /// <summary>Stops every source.</summary>
    void StopAll();

    /// <summary>Whether a source was started and has neither been stopped nor reached the end of its clip.</summary>
    bool IsPlaying(SoundSource source);

    /// <summary>Called once a frame with the frame's unscaled duration.</summary>
    void Advance(float realSeconds);
}
