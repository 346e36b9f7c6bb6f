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

    private readonly Mixer _mixer;
    private readonly nint _device;
    private readonly nint _context;
    private readonly uint _source;
    private readonly List<uint> _buffers = new(MostBuffers);
    private readonly short[] _samples = new short[BufferFrames * 2];
    private readonly Thread _feeder;
    private volatile bool _closing;

    private SoundCardStream(Mixer mixer, nint device, nint context)
    {
        (_mixer, _device, _context) = (mixer, device, context);
        OpenAl.MakeContextCurrent(context);
        OpenAl.GenSources(1, out _source);
        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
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
        if (_closing)
            return;

        _closing = true;
        _feeder.Join();
        OpenAl.DeleteSources(1, _source);
        foreach (var buffer in _buffers)
            OpenAl.DeleteBuffers(1, buffer);
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(_context);
        OpenAl.CloseDevice(_device);
    }

    private void Feed()
    {
        while (!_closing)
        {
            // The state is read first: a source that has run dry counts all of its buffers as played.
            OpenAl.GetSource(_source, OpenAl.SourceState, out var state);
            OpenAl.GetSource(_source, OpenAl.BuffersProcessed, out var played);
            for (; played > 0; played--)
            {
                OpenAl.UnqueueBuffers(_source, 1, out var buffer);
                Queue(buffer);
            }

            if (state != OpenAl.Playing)
                Restart();
            Thread.Sleep(PollMilliseconds);
        }
    }

    private void Restart()
    {
        var wanted = Math.Clamp(_buffers.Count + 1, FewestBuffers, MostBuffers);
        while (_buffers.Count < wanted)
        {
            OpenAl.GenBuffers(1, out var buffer);
            _buffers.Add(buffer);
            Queue(buffer);
        }

        OpenAl.Play(_source);
    }

    private void Queue(uint buffer)
    {
        _mixer.Render(_samples);
        OpenAl.BufferData(buffer, OpenAl.Stereo16, _samples, _samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.QueueBuffers(_source, 1, buffer);
    }
}
