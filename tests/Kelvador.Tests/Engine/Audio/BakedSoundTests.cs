/*
 * Checks the baked sound files for faults a listener would hear: clipping, near silence, an offset
 * from zero, and clicks at the ends or at the seam of a loop. The tests list the files in the
 * asset folders, so a new file is covered without a change here. Effects count as one-shot unless
 * named in LoopingEffects, while music counts as looping unless named in Jingles.
 */
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine;

public class BakedSoundTests
{
    /// <summary>
    /// One decibel below full scale: 10 to the power of -1/20 is about 0.891.
    /// </summary>
    private const float MinusOneDecibel = 0.891f;

    private static readonly string[] LoopingEffects = ["engine-idle-loop", "engine-revving", "rain-loop"];
    private static readonly string[] Jingles = ["win", "lose"];

    [Fact]
    public void Every_effect_is_clean() =>
        Assert.All(NamesIn("sound", "*.wav"), name => AssertClean(Recording.Load(SoundClip.Effect(name)), LoopingEffects.Contains(name)));

    [Fact]
    public void Every_piece_of_music_is_clean() => Parallel.ForEach(NamesIn("music", "*.ogg"), name =>
    {
        var recording = Recording.Load(SoundClip.Music(name));
        AssertClean(recording, loops: !Jingles.Contains(name));
        // Compared without a tolerance, so SecondsOf must agree with the decoded length to the
        // last frame.
        Assert.Equal((double)recording.Frames / recording.SampleRate, Recording.SecondsOf(SoundClip.Music(name)));
    });

    private static List<string> NamesIn(string folder, string pattern)
    {
        var files = Directory.GetFiles(AssetFiles.PathOf($"baked/{folder}"), pattern);
        // With an empty list the tests would pass without having checked a sound.
        Assert.NotEmpty(files);
        return [.. files.Select(file => Path.GetFileNameWithoutExtension(file))];
    }

    private static void AssertClean(Recording recording, bool loops)
    {
        for (var channel = 0; channel < recording.Channels; channel++)
        {
            var (peak, sum) = (0f, 0.0);
            for (var frame = 0; frame < recording.Frames; frame++)
                (peak, sum) = (Math.Max(peak, Math.Abs(recording[frame, channel])), sum + recording[frame, channel]);
            Assert.InRange(peak, 0.1f, MinusOneDecibel);
            // The mean of a wave that swings evenly about zero is near zero; a larger one is a
            // constant offset.
            Assert.InRange(sum / recording.Frames, -0.001, 0.001);

            // A loop jumps from its last sample to its first, so their difference matters; a
            // one-shot starts from and ends in silence, so both must be near zero. A loop has to
            // be longer than a quarter of a second, because the scan for its steepest step also
            // reads the frame before that stretch.
            var (first, last) = (recording[0, channel], recording[recording.Frames - 1, channel]);
            if (loops)
                Assert.InRange(Math.Abs(first - last), 0, LargestStepBeforeEnd(recording, channel));
            else
                Assert.InRange(Math.Abs(first) + Math.Abs(last), 0, 0.005f);
        }
    }

    // A seam cannot be heard when it is no steeper than the wave was in the last quarter of a second anyway.
    private static float LargestStepBeforeEnd(Recording recording, int channel) =>
        Enumerable.Range(recording.Frames - recording.SampleRate / 4, recording.SampleRate / 4)
            .Max(frame => Math.Abs(recording[frame, channel] - recording[frame - 1, channel]));
}
