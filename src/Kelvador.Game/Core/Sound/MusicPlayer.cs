/*
 * Drives one audio source, so starting a piece of music ends the one before it. Play picks a clip
 * by type and either starts it or leaves matching music alone. Start and FadeOut set the volume to
 * aim for, and StepFade, called each frame, moves the real volume there. Without those calls a
 * track started with a fade-in would stay silent.
 */
using Kelvador.Engine.Audio;
using static Kelvador.Game.Core.SoundManager;

namespace Kelvador.Game.Core;

/// <summary>Rotates the menu and the battle tracks, plays the jingles, and fades.</summary>
internal sealed class MusicPlayer(IAudioDevice device)
{
    private const float FadeSeconds = 0.2f;

    private readonly SoundSource musicAudioSource = new(device) { Loop = true };
    private int menusMusicIndex;
    private int ingameMusicIndex;
    private float wantedVolume = 1;

    public void Play(MusicType type, bool levelWon, bool fadeIn)
    {
        var sounds = Sounds.Instance;
        switch (type)
        {
            case MusicType.MenusMusic:
                PlayRotation(sounds.musicMenus, ref menusMusicIndex, fadeIn);
                break;
            case MusicType.GameplayMusic:
                PlayRotation(sounds.musicGameplay, ref ingameMusicIndex, fadeIn);
                break;
            case MusicType.JingleMusic:
                // The same jingle is left to finish if it is already playing, while the other one
                // replaces it at once.
                var jingle = sounds.musicJingles[levelWon ? 0 : 1];
                if (!musicAudioSource.IsPlaying || musicAudioSource.Clip != jingle)
                    Start(jingle, loop: false, fadeIn);
                break;
            default:
                var problem = musicAudioSource.IsPlaying ? "cannot check music playing for " : "cannot find music for ";
                throw new ArgumentException(problem + type);
        }
    }

    public void FadeOut() => wantedVolume = 0;

    public void Stop() => musicAudioSource.Stop();

    /// <summary>Fades run on real time, because the music can be switched on from the pause menu.</summary>
    public void StepFade()
    {
        const float step = Clock.RealDelta / FadeSeconds;
        // The clamp moves the volume by at most one step and lands exactly on the target: at 0.5,
        // aiming for 1 with a step of 0.1, it gives 0.6.
        musicAudioSource.Volume = Math.Clamp(wantedVolume, musicAudioSource.Volume - step, musicAudioSource.Volume + step);
    }

    private void PlayRotation(SoundClip[] tracks, ref int next, bool fadeIn)
    {
        if (musicAudioSource is { IsPlaying: true, Clip: { } playing } && tracks.Contains(playing))
        {
            // A track that has faded out completely is started anew and rises from silence,
            // whatever the caller asked for.
            if (musicAudioSource.Volume == 0)
                Start(playing, loop: true, fadeIn: true);

            // A request that comes while a fade-out is still under way must not end in silence.
            wantedVolume = 1;
            return;
        }

        Start(tracks[next], loop: true, fadeIn);
        // The index moves on only when a track is started, so repeated requests while one plays
        // skip nothing.
        next = (next + 1) % tracks.Length;
    }

    private void Start(SoundClip clip, bool loop, bool fadeIn)
    {
        musicAudioSource.Stop();
        musicAudioSource.Clip = clip;
        musicAudioSource.Loop = loop;
        musicAudioSource.Volume = fadeIn ? 0 : 1;
        wantedVolume = 1;
        musicAudioSource.Play();
    }
}
