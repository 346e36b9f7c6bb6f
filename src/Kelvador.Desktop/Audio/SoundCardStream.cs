using Kelvador.Engine.Audio;

namespace Kelvador.Desktop.Audio;

/// <summary>
/// Feeds a mixer's stream to the sound card from a thread of its own. MonoGame's streaming sound is refilled
/// only between frames, so with it every scene load would be heard as a gap in the music.
/// </summary>
internal sealed class SoundCardStream : IDisposable
{
    // Four buffers of 512 frames are 46 ms of delay. A machine that cannot keep up with that is given more.
    private const int BufferFrames = 512;
    private const int FewestBuffers = 4;
    private const int MostBuffers = 12;
    private const int PollMilliseconds = 3;

    private readonly Mixer mixer;
    private readonly nint device;
    private readonly nint context;
    private readonly uint source;
    private readonly List<uint> buffers = new(MostBuffers);
    private readonly short[] samples = new short[BufferFrames * 2];
    private readonly Thread feeder;
    private volatile bool closing;

    private SoundCardStream(Mixer mixer, nint device, nint context)
    {
        (this.mixer, this.device, this.context) = (mixer, device, context);
        OpenAl.MakeContextCurrent(context);
        OpenAl.GenSources(1, out source);
        feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    /// <summary>Starts streaming to the default sound card; null if there is none.</summary>
    public static SoundCardStream? TryOpen(Mixer mixer)
    {
        nint device;
        try
        {
            device = OpenAl.OpenDevice(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }

        if (device == 0)
            return null;
        if (OpenAl.CreateContext(device, 0) is var context and not 0)
            return new SoundCardStream(mixer, device, context);

        OpenAl.CloseDevice(device);
        return null;
    }

    public void Dispose()
    {
        if (closing)
            return;

        closing = true;
        feeder.Join();
        OpenAl.DeleteSources(1, source);
        foreach (var buffer in buffers)
            OpenAl.DeleteBuffers(1, buffer);
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }

    private void Feed()
    {
        while (!closing)
        {
            // The state is read first: a source that has run dry counts all of its buffers as played.
            OpenAl.GetSource(source, OpenAl.SourceState, out var state);
            OpenAl.GetSource(source, OpenAl.BuffersProcessed, out var played);
            for (; played > 0; played--)
            {
                OpenAl.UnqueueBuffers(source, 1, out var buffer);
                Queue(buffer);
            }

            if (state != OpenAl.Playing)
                Restart();
            Thread.Sleep(PollMilliseconds);
        }
    }

    private void Restart()
    {
        var wanted = Math.Clamp(buffers.Count + 1, FewestBuffers, MostBuffers);
        while (buffers.Count < wanted)
        {
            OpenAl.GenBuffers(1, out var buffer);
            buffers.Add(buffer);
            Queue(buffer);
        }

        OpenAl.Play(source);
    }

    private void Queue(uint buffer)
    {
        mixer.Render(samples);
        OpenAl.BufferData(buffer, OpenAl.Stereo16, samples, samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.QueueBuffers(source, 1, buffer);
    }
}
