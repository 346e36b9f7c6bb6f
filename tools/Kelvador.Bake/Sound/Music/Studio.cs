/*
 * Turns a Song into two finished channels. Mix groups the notes by instrument, has Record render
 * each group as one track, and adds it to the left, right and reverb buffers at a level based on
 * its measured loudness. Close then folds or fades the end, and a common gain and soft limit
 * finish both channels.
 */
namespace Kelvador.Bake.Sound;

/// <summary>Records a song track by track and mixes it to stereo.</summary>
internal static class Studio
{
    private const double TailSeconds = 4;
    /// <summary>
    /// Must not exceed TailSeconds, since Close slices this far past the song's end.
    /// </summary>
    private const double JingleTailSeconds = 1.2;
    private const double RoomSeconds = 1.7;
    private const int RightRoomSkew = 11;
    private const double WidthDelay = 0.014;
    private const int EchoSteps = 3;
    private const double HeldShare = 0.9;
    private const double Ceiling = 0.72;

    /// <summary>The left and the right channel.</summary>
    public static Signal[] Mix(Song song)
    {
        var seconds = song.Seconds + TailSeconds;
        var (left, right, room) = (Signal.Silence(seconds), Signal.Silence(seconds), Signal.Silence(seconds));
        foreach (var notes in song.Notes().GroupBy(played => played.Instrument, played => played.Note))
        {
            var instrument = notes.Key;
            var track = Record(song, instrument, notes);
            var level = Loudness.Gain(instrument.Decibels) / Loudness.WhileSounding(track);
            // The squares of the two pan factors add up to 2, which keeps the power steady: 0.35
            // gives 0.81 left and 1.16 right. A Pan beyond -1 or 1 would make one root NaN.
            left.MixIn(track, 0, level * Math.Sqrt(1 - instrument.Pan));
            right.MixIn(track, 0, level * Math.Sqrt(1 + instrument.Pan));
            room.MixIn(track, 0, level * instrument.Room);

            // Added to one side and taken from the other, the late copy cancels out on a single speaker.
            left.MixIn(track, Signal.Frames(WidthDelay), level * instrument.Width);
            right.MixIn(track, Signal.Frames(WidthDelay), -level * instrument.Width);
            // The repeats fall right, left, right, at the whole, half and third of Echo.
            for (var repeat = 1; repeat <= 3 && instrument.Echo > 0; repeat++)
            {
                var delay = Signal.Frames(repeat * EchoSteps * song.StepSeconds);
                (repeat % 2 == 0 ? left : right).MixIn(track, delay, level * instrument.Echo / repeat);
            }
        }

        Signal[] mix =
        [
            Close(song, left + room.Reflections(RoomSeconds) * 0.6),
            Close(song, right + room.Reflections(RoomSeconds, RightRoomSkew) * 0.6),
        ];
        // One gain for both channels keeps the balance between them.
        var gain = Loudness.Gain(song.Decibels) / mix.Average(Loudness.WhileSounding);
        // Quiet samples pass almost unchanged and tanh holds loud ones within the ceiling: 0.72
        // comes out as 0.55.
        return [.. mix.Select(channel => channel.Map((sample, _) => Ceiling * Math.Tanh(sample * gain / Ceiling)))];
    }

    private static Signal Record(Song song, Instrument instrument, IEnumerable<Note> notes)
    {
        var track = Signal.Silence(song.Seconds + TailSeconds);
        foreach (var alike in notes.GroupBy(note => (note.Key, note.Steps)))
        {
            // Notes alike in pitch and length share this rendering and differ only in time and
            // strength.
            var sound = instrument.Play(Pitch.Hertz(alike.Key.Key), alike.Key.Steps * song.StepSeconds * HeldShare);
            foreach (var note in alike)
                track.MixIn(sound, Signal.Frames(song.TimeOf(note.Step)), note.Strength);
        }

        return track;
    }

    // What still rings at the end of a loop is laid over its beginning, so that the seam cannot be heard.
    private static Signal Close(Song song, Signal channel)
    {
        // Filtering before the cut lets the filter run unbroken across the loop's seam.
        var samples = channel.HighPass(32).Samples;
        var end = Signal.Frames(song.Seconds);
        return song.Loops
            ? new Signal(samples[..end]) + new Signal(samples[end..])
            : new Signal(samples[..(end + Signal.Frames(JingleTailSeconds))]) * Curve.Gate(0.002, song.Seconds, JingleTailSeconds);
    }
}
