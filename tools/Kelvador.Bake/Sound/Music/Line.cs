using System.Globalization;

namespace Kelvador.Bake.Sound;

/// <summary>
/// What one instrument plays over a section's chords. A pattern has a character for each sixteenth and repeats to fill the section:
/// '.' rests, '-' holds, 'X', 'x' and 'o' strike hard, plainly and softly, and a digit picks a note of the chord.
/// </summary>
internal sealed record Line(Instrument Instrument, Func<Chord[], IEnumerable<Note>> Notes)
{
    /// <summary>A melody of "name:sixteenths" with "r" for a rest and '|' between bars, moved by some semitones.</summary>
    public static Line Tune(Instrument instrument, string melody, int transpose = 0) => new(instrument, _ => Read(melody, transpose));

    /// <summary>A bass line or an arpeggio that follows the chords: 0 is the root, 1 the third, 2 the fifth, 3 the octave.</summary>
    public static Line Figure(Instrument instrument, string lowest, string pattern) => new(instrument, chords =>
        from hit in Hits(pattern, chords.Length)
        let key = chords[hit.Step / Note.StepsPerBar].Tone(hit.Mark - '0', Pitch.Key(lowest))
        select new Note(hit.Step, hit.Steps, key, hit.Step % 4 == 0 ? 1 : 0.82));

    /// <summary>Whole chords in a rhythm.</summary>
    public static Line Chords(Instrument instrument, string lowest, string pattern = "x---------------") => new(instrument, chords =>
        from hit in Hits(pattern, chords.Length)
        from key in chords[hit.Step / Note.StepsPerBar].Voicing(Pitch.Key(lowest))
        select new Note(hit.Step, hit.Steps, key, StrengthOf(hit.Mark)));

    /// <summary>A drum's rhythm.</summary>
    public static Line Beat(Instrument drum, string pattern) => new(drum, chords =>
        Hits(pattern, chords.Length).Select(hit => new Note(hit.Step, 1, 0, StrengthOf(hit.Mark))));

    /// <summary>A bar that a drum plays once, at the start of the section.</summary>
    public static Line Opening(Instrument drum, string pattern = "X...............") =>
        new(drum, chords => Beat(drum, pattern).Notes(chords[..1]));

    /// <summary>A bar that a drum plays once, at the end of the section.</summary>
    public static Line Fill(Instrument drum, string pattern) => new(drum, chords =>
        Opening(drum, pattern).Notes(chords).Select(note => note with { Step = note.Step + (chords.Length - 1) * Note.StepsPerBar }));

    private static double StrengthOf(char mark) => mark switch
    {
        'X' => 1,
        'x' => 0.72,
        'o' => 0.38,
        _ => throw new InvalidDataException($"'{mark}' is not a stroke"),
    };

    private static IEnumerable<(int Step, int Steps, char Mark)> Hits(string pattern, int bars)
    {
        var marks = pattern.Replace("|", "");
        if (marks.Length % Note.StepsPerBar != 0)
            throw new InvalidDataException($"'{pattern}' is not a whole number of bars");

        return
            from step in Enumerable.Range(0, bars * Note.StepsPerBar)
            let index = step % marks.Length
            where marks[index] is not ('.' or '-')
            select (step, 1 + marks.Skip(index + 1).TakeWhile(mark => mark == '-').Count(), marks[index]);
    }

    private static IEnumerable<Note> Read(string melody, int transpose)
    {
        var step = 0;
        foreach (var bar in melody.Split('|'))
        {
            var barEnd = step + Note.StepsPerBar;
            foreach (var word in bar.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                var (name, steps) = (word.Split(':')[0], int.Parse(word.Split(':')[1], CultureInfo.InvariantCulture));
                if (name != "r")
                    yield return new Note(step, steps, Pitch.Key(name) + transpose, step % 4 == 0 || steps > 2 ? 1 : 0.85);
                step += steps;
            }

            if (step != barEnd)
                throw new InvalidDataException($"'{bar.Trim()}' does not fill a bar");
        }
    }
}
