namespace Kelvador.Bake.Sound;

/// <summary>Note names. A key is a number of semitones: 60 is middle C, written "C4".</summary>
internal static class Pitch
{
    private const string Letters = "C D EF G A B";

    /// <summary>The key of a name such as "A4", "F#5" or "Bb2".</summary>
    public static int Key(string name) => Semitone(name[..^1]) + 12 * (name[^1] - '0' + 1);

    /// <summary>Semitones above C of a name without an octave.</summary>
    public static int Semitone(string name) => (Letters.IndexOf(name[0]), name[1..]) switch
    {
        ( >= 0 and var natural, "") => natural,
        ( >= 0 and var natural, "#") => natural + 1,
        ( >= 0 and var natural, "b") => natural - 1,
        _ => throw new InvalidDataException($"'{name}' is not a note"),
    };

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);
}
