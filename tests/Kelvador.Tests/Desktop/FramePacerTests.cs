/*
 * Feeds the pacer made-up times in seconds, so no test waits for a real clock.
 */
using Kelvador.Desktop.Window;

namespace Kelvador.Tests.Desktop;

public class FramePacerTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(1000)]
    public void Any_monitor_gets_sixty_frames_a_second(double hertz)
    {
        var pacer = new FramePacer();

        // Covers 100 seconds, so about 6000 frames are due at any rate; at 20 Hz that means three
        // per refresh.
        var frames = Enumerable.Range(0, (int)(100 * hertz)).Sum(refresh => pacer.TakeDueFrames(refresh / hertz));

        Assert.InRange(frames, 5997, 6001);
    }

    [Fact]
    public void A_jittery_sixty_hertz_monitor_gets_one_frame_each_time()
    {
        var pacer = new FramePacer();
        var jitter = new Random(1);
        pacer.TakeDueFrames(0);

        // Each time is off by up to 1.5 ms either way, and the fixed seed repeats the same offsets
        // in each run.
        for (var refresh = 1; refresh < 1000; refresh++)
            Assert.Equal(1, pacer.TakeDueFrames(refresh / 60.0 + (jitter.NextDouble() - 0.5) * 0.003));
    }

    [Fact]
    public void After_a_stall_five_frames_are_caught_up_and_then_it_rests()
    {
        var pacer = new FramePacer();
        pacer.TakeDueFrames(0);

        // An hour's gap yields five frames and the rest is forgotten. One millisecond later about
        // 15.7 of the 16.7 ms per frame remain.
        Assert.Equal(5, pacer.TakeDueFrames(3600));
        Assert.Equal(0, pacer.TakeDueFrames(3600.001));
        Assert.InRange(pacer.IdleTime(3600.001).TotalMilliseconds, 15, 16);
    }
}
