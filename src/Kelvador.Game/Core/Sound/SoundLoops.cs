/*
 * Holds two looping sources that callers drive frame by frame: a Run call starts its loop or
 * leaves it running, and a Stop call silences it until the next Run. The engine's clip depends on
 * how many calls in a row reported movement.
 */
using Kelvador.Engine.Audio;

namespace Kelvador.Game.Core;

/// <summary>The two sounds that go on under a battle: the player's engine and the rain.</summary>
internal sealed class SoundLoops(IAudioDevice device)
{
    private const float EngineVolume = 0.2f;
    private const float RainVolume = 0.5f;
    private const int FramesBeforeRevving = 3;

    private readonly SoundSource tankEngineAudioSource = new(device) { Loop = true, Volume = EngineVolume };
    private readonly SoundSource rainAudioSource = new(device) { Loop = true, Volume = RainVolume };
    private int tankMovingFrames;

    public void RunEngine(bool tankMoving)
    {
        // The first two moving calls keep the idle loop and the third switches to revving; one
        // call at rest resets the count.
        tankMovingFrames = tankMoving ? tankMovingFrames + 1 : 0;
        var sounds = Sounds.Instance;
        KeepPlaying(tankEngineAudioSource, tankMovingFrames < FramesBeforeRevving ? sounds.engineIdleLoop : sounds.engineRevving);
    }

    public void StopEngine() => tankEngineAudioSource.Stop();

    public void RunRain() => KeepPlaying(rainAudioSource, Sounds.Instance.rainLoop);

    public void StopRain() => rainAudioSource.Stop();

    private static void KeepPlaying(SoundSource source, SoundClip clip)
    {
        // Without this check a call in every frame would keep restarting the loop.
        if (source.Clip == clip && source.IsPlaying)
            return;

        source.Clip = clip;
        source.Play();
    }
}
