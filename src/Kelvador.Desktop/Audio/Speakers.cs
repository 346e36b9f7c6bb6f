using Kelvador.Engine.Audio;

namespace Kelvador.Desktop.Audio;

/// <summary>The desktop's sound output: the sound card if there is one, else silence.</summary>
public sealed class Speakers : IDisposable
{
    private readonly SoundCardStream? stream;

    private Speakers(IAudioDevice device, SoundCardStream? stream) => (Device, this.stream) = (device, stream);

    /// <summary>The device to start the game with.</summary>
    public IAudioDevice Device { get; }

    /// <summary>Opens the default sound card. Having none, and each clip that cannot be read, is reported as a warning.</summary>
    public static Speakers Open(Action<string>? warn = null)
    {
        var mixer = new Mixer(warn);
        if (SoundCardStream.TryOpen(mixer) is { } stream)
        {
            mixer.LoadEffects();
            return new Speakers(mixer, stream);
        }

        warn?.Invoke("no audio device: playing without sound");
        return new Speakers(new SilentAudioDevice(), null);
    }

    public void Dispose() => stream?.Dispose();
}
