/*
 * Listens to the mixer by rendering its output into arrays of 16-bit stereo samples and measuring
 * them. Sources are started on a device, time passes as samples are rendered, and the tests
 * compare the result with another rendering or with the decoded file. Each test gets its own
 * mixer, whose warnings are gathered in a list.
 */
using Kelvador.Engine.Audio;

namespace Kelvador.Tests.Engine;

public class MixerTests
{
    private static readonly SoundClip Blast = SoundClip.Effect("spawner-explosion");
    private static readonly SoundClip Hum = SoundClip.Effect("engine-idle-loop");
    /// <summary>
    /// Bounds the waits for clips that load in the background, so that a load that never ends fails
    /// the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<string> warnings = [];
    private readonly Mixer mixer;

    public MixerTests() => mixer = new Mixer(warnings.Add);

    [Fact]
    public void Twenty_blasts_at_once_are_turned_down_without_being_distorted()
    {
        // The reference blast is played alone on a mixer of its own. Its 8000 samples are 4000
        // stereo frames, and the comparison uses the second half of them.
        var (quiet, single) = (new Mixer(), new short[8000]);
        Start(quiet, Blast);
        quiet.Render(single);

        for (var i = 0; i < 20; i++)
            Start(mixer, Blast);
        var twenty = Render(0.5);

        // The cast to int comes first because Math.Abs throws for the lowest short, -32768.
        Assert.InRange(twenty.Max(sample => Math.Abs((int)sample)) / 32768.0, 0.8, 0.89);
        Assert.True(Likeness(single[4000..8000], twenty[4000..8000]) > 0.98, "the limiter changed the shape of the wave");
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(2f, false)]
    public void A_clip_lasts_its_length_over_its_pitch_on_either_device(float pitch, bool heard)
    {
        IAudioDevice device = heard ? mixer : new SilentAudioDevice();
        var source = new SoundSource(device) { Clip = Hum, Pitch = pitch };
        source.Play();

        // The two passes bracket the end of the clip: 0.02 s before it the source still plays, and
        // 0.02 s after it no longer does. At pitch 2 that end comes at half the clip's length.
        Pass(Recording.SecondsOf(Hum) / pitch - 0.02);
        Assert.True(source.IsPlaying);
        Pass(0.04);
        Assert.False(source.IsPlaying);

        // Time is both advanced and rendered, so the same steps serve either device.
        void Pass(double seconds)
        {
            device.Advance((float)seconds);
            Render(seconds);
        }
    }

    [Fact]
    public void A_loop_repeats_sample_for_sample_and_stops_without_a_click()
    {
        var source = Start(mixer, Hum, loop: true);
        var seconds = Recording.SecondsOf(Hum);
        Render(seconds);
        // The round before this one is left out, so both rounds compared here follow on from an
        // earlier one.
        var round = Render(seconds);
        Assert.Equal(round, Render(seconds));

        source.Stop();
        var ending = Render(0.2);
        Assert.False(source.IsPlaying);
        // A click would be a steeper step than the hum itself has; the last 100 samples, 50
        // frames, must then be silent.
        Assert.True(LargestStep(ending) <= LargestStep(round));
        Assert.All(ending[^100..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Streamed_music_gives_the_files_samples_round_after_round()
    {
        var clip = SoundClip.Music("win");
        var whole = Recording.Load(clip);
        using var stream = new MusicStream(clip, error => warnings.Add(error.Message));
        Assert.True(SpinWait.SpinUntil(() => stream.IsReady, Patience));

        Assert.Equal(whole.Frames, stream.Frames);
        // Frame numbers run on to three times the length, so the stream has to wrap by itself,
        // while the recording is read modulo its length. Frame % 2 picks the two channels by
        // turns.
        var frames = Enumerable.Range(0, 3 * whole.Frames).Select(frame => frame % whole.Frames);
        Assert.InRange(frames.Max(frame => Math.Abs(stream[frame, frame % 2] - whole[frame, frame % 2])), 0, 0.0001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_clip_is_reported_once_and_plays_as_nothing(bool isMusic)
    {
        var clip = isMusic ? SoundClip.Music("missing") : SoundClip.Effect("missing");
        // Two sources share the missing clip, yet one warning is expected.
        var (looping, once) = (Start(mixer, clip, loop: true), Start(mixer, clip));

        Assert.True(SpinWait.SpinUntil(HaveEndedInSilence, Patience));
        mixer.Advance(0);
        Assert.Contains("missing", Assert.Single(warnings));

        // Each poll also renders 0.05 s, which moves the mixer on and checks that nothing is heard
        // meanwhile.
        bool HaveEndedInSilence()
        {
            Assert.All(Render(0.05), sample => Assert.Equal(0, sample));
            return !looping.IsPlaying && !once.IsPlaying;
        }
    }

    private static SoundSource Start(IAudioDevice device, SoundClip clip, bool loop = false)
    {
        var source = new SoundSource(device) { Clip = clip, Loop = loop };
        source.Play();
        return source;
    }

    /// <summary>
    /// Left and right samples alternate, so the next sample of the same channel is two places on.
    /// </summary>
    private static int LargestStep(short[] stereo) => stereo.Zip(stereo.Skip(2), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// The cosine of the angle between two waves, which ignores loudness: [1, 2] and [2, 4] give 10
    /// / √(5 · 20) = 1. A change of shape brings it below 1.
    /// </summary>
    private static double Likeness(short[] a, short[] b) => Dot(a, b) / Math.Sqrt(Dot(a, a) * Dot(b, b));

    /// <summary>
    /// Products are summed as doubles, since a few loud ones would overflow an int.
    /// </summary>
    private static double Dot(short[] a, short[] b) => a.Zip(b, (x, y) => (double)x * y).Sum();

    private short[] Render(double seconds)
    {
        var output = new short[2 * (int)Math.Round(seconds * Mixer.SampleRate)];
        mixer.Render(output);
        return output;
    }
}
