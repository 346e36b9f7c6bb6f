/*
 * Builds two short songs that end instead of looping, so Studio fades them out over 1.2 s. Their
 * parts are written melodies and drum patterns that take no pitches from the chords, so the chords
 * only set the length, three bars for Win and two for Lose, which the melodies must fill.
 */
using static Kelvador.Bake.Sound.Instruments;
using static Kelvador.Bake.Sound.Line;

namespace Kelvador.Bake.Sound;

/// <summary>How a level ends: the title theme's opening, once in triumph and once in defeat.</summary>
internal static class Jingles
{
    public static Song Win()
    {
        const string fanfare = "A4:3 A4:1 D5:4 F#5:3 E5:1 D5:4 | F5:3 F5:1 F5:2 D5:2 G5:3 G5:1 G5:2 E5:2 | A5:14 r:2";
        // The two string tunes sound together as harmony, and Studio puts them on one track.
        return new Song("win", 156, -19,
        [
            new("D Bb D",
            [
                Tune(Horn, fanfare), Tune(Strings, "F#4:16 | Bb4:8 C5:8 | D5:14 r:2"), Tune(Strings, "D4:16 | F4:8 G4:8 | F#4:14 r:2"),
                Tune(RoundBass, "D2:8 A2:8 | Bb1:8 C2:8 | D2:14 r:2"),
                Tune(Bell, "r:16 | r:16 | D5:1 F#5:1 A5:1 D6:1 F#6:1 A6:1 D6:10"),
                Beat(FieldDrum, "X..xX...X..xX...|X.xxX.x.xxxxXXXX|X..............."),
                Beat(Kick, "X.......X.......|X.......X.......|X..............."), Fill(Crash, "X..............."),
            ]),
        ], Loops: false);
    }

    /// <summary>
    /// Keeps the 3-1-4 rhythm of the fanfare's first bar, but with falling notes.
    /// </summary>
    public static Song Lose() => new("lose", 112, -20.5,
    [
        new("Gm Dm",
        [
            Tune(Horn, "D5:3 D5:1 Bb4:4 G4:3 F4:1 E4:4 | D4:12 r:4"), Tune(Strings, "Bb3:12 A3:4 | A3:12 r:4"),
            Tune(Strings, "D4:12 C#4:4 | F3:12 r:4"), Tune(RoundBass, "G2:12 A2:4 | D2:12 r:4"),
            Beat(LowTom, "X.......x...x.oo|X..............."), Fill(Crash, "X..............."),
        ]),
    ], Loops: false);
}
