namespace Kelvador.Bake.Sound;

/// <summary>A chord: its root in semitones above C, and its notes in semitones above the root.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    /// <summary>Reads a symbol such as "C", "F#m", "Bb", "G7", "Am7" or "Fmaj7".</summary>
    public static Chord Parse(string symbol)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return new Chord(Pitch.Semitone(symbol[..rootLength]), symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new InvalidDataException($"'{symbol}' is not a chord"),
        });
    }

    /// <summary>Root, third and fifth for 0, 1 and 2, and on up through the octaves, from the first root at or above a key.</summary>
    public int Tone(int index, int lowest) => Above(lowest, Root) + Intervals[index % 3] + index / 3 * 12;

    /// <summary>All its notes within the octave above a key, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    private static int Above(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;
}
