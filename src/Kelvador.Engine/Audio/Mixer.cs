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

    private readonly Lock _gate = new();
    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Dictionary<SoundClip, Recording> _recordings = [];
    private readonly ConcurrentQueue<(SoundClip Clip, Exception Error)> _unreadableMusic = new();
    private readonly Limiter _limiter = new();
    private readonly float[] _block = new float[Limiter.BlockLength];
    private readonly short[] _limited = new short[Limiter.BlockLength];
    private int _limitedTaken = Limiter.BlockLength;

    /// <summary>Reads every baked effect now, so that none has to be read in the middle of a fight.</summary>
    public void LoadEffects()
    {
        foreach (var clip in SoundClip.AllEffects)
            SamplesOf(clip);
    }

    public void Play(SoundSource source, SoundClip clip)
    {
        var recording = SamplesOf(clip);
        lock (_gate)
        {
            VoiceOf(source)?.Release();
            var spare = _voices[0];
            foreach (var voice in _voices)
            {
                if (voice.Importance < spare.Importance)
                    spare = voice;
            }

            spare.Start(source, recording);
        }
    }

    public void Stop(SoundSource source)
    {
        lock (_gate)
            VoiceOf(source)?.Release();
    }

    public void StopAll()
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Release();
        }
    }

    public bool IsPlaying(SoundSource source)
    {
        lock (_gate)
            return VoiceOf(source) is not null;
    }

    /// <summary>Only takes the news from the background: the mixer's time passes as its stream is rendered.</summary>
    public void Advance(float realSeconds)
    {
        while (_unreadableMusic.TryDequeue(out var failure))
            GiveUpOn(failure.Clip, failure.Error);
    }

    /// <summary>Fills a buffer with the next stretch of the stream, left and right interleaved.</summary>
    public void Render(Span<short> output)
    {
        while (!output.IsEmpty)
        {
            if (_limitedTaken == _limited.Length)
                MixBlock();

            var count = Math.Min(output.Length, _limited.Length - _limitedTaken);
            _limited.AsSpan(_limitedTaken, count).CopyTo(output);
            _limitedTaken += count;
            output = output[count..];
        }
    }

    private ISamples SamplesOf(SoundClip clip)
    {
        if (_recordings.TryGetValue(clip, out var recording))
            return recording;
        if (clip.IsMusic)
            return OpenMusic(clip);

        try
        {
            return _recordings[clip] = Recording.Load(clip);
        }
        catch (Exception error) when (Recording.IsUnreadable(error))
        {
            GiveUpOn(clip, error);
            return _recordings[clip];
        }
    }

    private MusicStream OpenMusic(SoundClip clip) => new(clip, error => _unreadableMusic.Enqueue((clip, error)));

    private void GiveUpOn(SoundClip clip, Exception error)
    {
        if (_recordings.TryAdd(clip, new Recording([], 1, SampleRate)))
            warn?.Invoke($"cannot play {clip.Name}: {error.Message}");
    }

    private void MixBlock()
    {
        Array.Clear(_block);
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(_block);
        }

        for (var i = 0; i < _block.Length; i++)
            _block[i] *= MasterGain;
        _limiter.Pass(_block, _limited);
        _limitedTaken = 0;
    }

    private Voice? VoiceOf(SoundSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                return voice;
        }

        return null;
    }
}
