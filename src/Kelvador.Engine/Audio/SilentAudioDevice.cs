using System.Collections.Concurrent;

namespace Kelvador.Engine.Audio;

/// <summary>Makes no sound, but keeps exact time with the frames and notes what it was asked to play.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private const int HistoryLimit = 4096;

    private static readonly ConcurrentDictionary<SoundClip, double> Lengths = new();

    private readonly List<PlayedSound> played = new(HistoryLimit);
    private readonly List<(SoundSource Source, double SecondsLeft)> playing = [];

    /// <summary>The clips started, oldest first. A long run keeps only the latest few thousand.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>How many of the noted starts were of this clip or of one of its numbered variants.</summary>
    public int TimesPlayed(string name) => played.Count(sound => sound.Clip.Name == name || IsVariant(sound.Clip.Name, name));

    /// <summary>Forgets the starts noted so far.</summary>
    public void ClearPlayed() => played.Clear();

    /// <inheritdoc/>
    public void Play(SoundSource source, SoundClip clip)
    {
        Stop(source);
        playing.Add((source, Lengths.GetOrAdd(clip, Recording.SecondsOf)));
        if (played.Count == HistoryLimit)
            played.RemoveRange(0, HistoryLimit / 2);
        played.Add(new PlayedSound(clip, source, source.Volume, source.Pitch));
    }

    /// <inheritdoc/>
    public void Stop(SoundSource source)
    {
        if (IndexOf(source) is var index and >= 0)
            playing.RemoveAt(index);
    }

    /// <inheritdoc/>
    public void StopAll() => playing.Clear();

    /// <inheritdoc/>
    public bool IsPlaying(SoundSource source) => IndexOf(source) >= 0;

    /// <inheritdoc/>
    public void Advance(float realSeconds)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var (source, secondsLeft) = playing[i];
            if (source.Loop)
                continue;

            secondsLeft -= realSeconds * source.Pitch;
            if (secondsLeft > 0)
                playing[i] = (source, secondsLeft);
            else
                playing.RemoveAt(i);
        }
    }

    private static bool IsVariant(string clip, string name) =>
        clip.StartsWith(name + "-", StringComparison.Ordinal) && int.TryParse(clip.AsSpan(name.Length + 1), out _);

    private int IndexOf(SoundSource source)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Source == source)
                return i;
        }

        return -1;
    }
}
