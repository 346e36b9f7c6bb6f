using Kelvador.Engine.Audio;

namespace Kelvador.Game.Core;

/// <summary>The sources that gameplay cues take in turn. A cue cuts off the one played a full round before it.</summary>
internal sealed class CueRing(IAudioDevice device)
{
    private const int gamempayAudiosources = 20;

    private readonly SoundSource[] gameplayAudioSources =
        [.. Enumerable.Range(0, gamempayAudiosources).Select(_ => new SoundSource(device))];

    private int currentGamempayAudiosourceIndex;

    public void Play(SoundClip clip, float volume, float pitchSpread, float pitchShift)
    {
        currentGamempayAudiosourceIndex = (currentGamempayAudiosourceIndex + 1) % gamempayAudiosources;
        var source = gameplayAudioSources[currentGamempayAudiosourceIndex];
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitchSpread == 0 ? 1 : Rng.Cosmetic.Range(1 - pitchSpread, 1 + pitchSpread) + pitchShift;
        source.Play();
    }
}
