using System.Collections.Concurrent;

namespace Kelvador.Engine.Audio;

/// <summary>
/// Mixes every playing source into one limited stereo stream. The game drives it from its thread while
/// a sound card's thread, or a tool that records, pulls the stream with <see cref="Render"/>.
/// </summary>
/// <param name="warn">Told once of each clip that cannot be read; such a clip plays as nothing.</param>
public sealed class Mixer(Action<string>? warn = null) : IAudioDevice
{
    /// <summary>Frames a second of the stream.</summary>
    public const int SampleRate = 44100;

    private const int VoiceCount = 48;
    private const float MasterGain = 0.8f;

    private readonly Lock gate = new();
    private readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Dictionary<SoundClip, Recording> recordings = [];
    private readonly ConcurrentQueue<(SoundClip Clip, Exception Error)> unreadableMusic = new();
    private readonly Limiter limiter = new();
    private readonly float[] block = new float[Limiter.BlockLength];
    private readonly short[] limited = new short[Limiter.BlockLength];
    private int limitedTaken = Limiter.BlockLength;

    /// <summary>Reads every baked effect now, so that none has to be read in the middle of a fight.</summary>
    public void LoadEffects()
    {
        foreach (var clip in SoundClip.AllEffects)
            SamplesOf(clip);
    }

    /// <inheritdoc/>
    public void Play(SoundSource source, SoundClip clip)
    {
        var recording = SamplesOf(clip);
        lock (gate)
        {
            VoiceOf(source)?.Release();
            var spare = voices[0];
            foreach (var voice in voices)
            {
                if (voice.Importance < spare.Importance)
                    spare = voice;
            }

            spare.Start(source, recording);
        }
    }

    /// <inheritdoc/>
    public void Stop(SoundSource source)
    {
        lock (gate)
            VoiceOf(source)?.Release();
    }

    /// <inheritdoc/>
    public void StopAll()
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Release();
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(SoundSource source)
    {
        lock (gate)
            return VoiceOf(source) is not null;
    }

    /// <summary>Only takes the news from the background: the mixer's time passes as its stream is rendered.</summary>
    public void Advance(float realSeconds)
    {
        while (unreadableMusic.TryDequeue(out var failure))
            GiveUpOn(failure.Clip, failure.Error);
    }

    /// <summary>Fills a buffer with the next stretch of the stream, left and right interleaved.</summary>
    public void Render(Span<short> output)
    {
        while (!output.IsEmpty)
        {
            if (limitedTaken == limited.Length)
                MixBlock();

            var count = Math.Min(output.Length, limited.Length - limitedTaken);
            limited.AsSpan(limitedTaken, count).CopyTo(output);
            limitedTaken += count;
            output = output[count..];
        }
    }

    private ISamples SamplesOf(SoundClip clip)
    {
        if (recordings.TryGetValue(clip, out var recording))
            return recording;
        if (clip.IsMusic)
            return OpenMusic(clip);

        try
        {
            return recordings[clip] = Recording.Load(clip);
        }
        catch (Exception error) when (Recording.IsUnreadable(error))
        {
            GiveUpOn(clip, error);
            return recordings[clip];
        }
    }

    private MusicStream OpenMusic(SoundClip clip) => new(clip, error => unreadableMusic.Enqueue((clip, error)));

    private void GiveUpOn(SoundClip clip, Exception error)
    {
        if (recordings.TryAdd(clip, new Recording([], 1, SampleRate)))
            warn?.Invoke($"cannot play {clip.Name}: {error.Message}");
    }

    private void MixBlock()
    {
        Array.Clear(block);
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(block);
        }

        for (var i = 0; i < block.Length; i++)
            block[i] *= MasterGain;
        limiter.Pass(block, limited);
        limitedTaken = 0;
    }

    private Voice? VoiceOf(SoundSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
                return voice;
        }

        return null;
    }
}
