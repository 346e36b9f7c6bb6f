/*
 * Builds the two looping menu songs. Each method keeps its shared accompaniment in arrays of
 * lines, march and parade or groove, and spreads them into sections under the melodies. Nothing
 * compares a melody's length with its progression, so each keeps eight bars to eight chords; a
 * longer one would run on into the next section.
 */
using static Kelvador.Bake.Sound.Instruments;
using static Kelvador.Bake.Sound.Line;

namespace Kelvador.Bake.Sound;

/// <summary>The menus' music.</summary>
internal static class MenuSongs
{
    /// <summary>The title theme, a parade march in D.</summary>
    public static Song RollCall()
    {
        const string themeChords = "D C G D D C G A";
        // The horn first plays this an octave down under the bell, then at the written pitch.
        // Jingles.Win starts with the same first bar.
        const string theme = """
            A4:3 A4:1 D5:4 F#5:3 E5:1 D5:4 | E5:6 G5:2 E5:4 C5:4 | B4:3 C5:1 D5:4 G5:3 F#5:1 E5:2 D5:2 | A4:12 r:4 |
            A4:3 A4:1 D5:4 F#5:3 G5:1 A5:4 | G5:6 E5:2 C5:4 E5:4 | D5:3 E5:1 D5:2 B4:2 G5:4 F#5:4 | E5:12 r:4
            """;
        const string trio = """
            F#5:6 E5:2 D5:4 B4:4 | D5:6 E5:2 G5:8 | F#5:4 A5:4 F#5:2 E5:2 D5:4 | C#5:6 D5:2 E5:8 |
            F#5:6 E5:2 D5:4 F#5:4 | B5:6 A5:2 G5:8 | G5:4 F#5:4 E5:4 B4:4 | C#5:4 E5:4 A5:6 r:2
            """;
        // The bass swaps between root and fifth, 0 and 2, and reaches the octave with the 3 that
        // ends the bar. The field drum's pattern spans two bars.
        Line[] march =
        [
            Chords(Strings, "A3"), Figure(RoundBass, "G1", "0--.2--.0--.2-3-"), Opening(Crash), Beat(Kick, "X.......X......."),
            Beat(FieldDrum, "x..oX.o.x.ooX.o.|x..oX.o.xoooX.xx"),
        ];
        Line[] parade =
            [.. march, Figure(Pluck, "G3", "0.2.3.2.4.2.3.2."), Beat(Hat, "x.o.x.o.x.o.x.o."), Fill(LowTom, "........x..xX.x.")];

        // The last chord, A, leads back to the opening D when the song loops.
        return new Song("roll-call", 108, -22,
        [
            new(themeChords, [.. march, Tune(Horn, theme, -12), Tune(Bell, theme)]),
            new(themeChords, [.. parade, Tune(Horn, theme), Chords(Keys, "F#3", "..x...x...x...xo")]),
            new("Bm G D A Bm G Em A",
            [
                Tune(Flute, trio), Chords(Strings, "A3"), Figure(Pluck, "G3", "0.2.3.4.5.4.3.2."),
                Figure(RoundBass, "G1", "0-----0-2---0---"), Beat(Kick, "X.....x........."),
                Beat(Rim, "....x.......x..o"), Fill(FieldDrum, "o.o.ooooxxxxXXXX"),
            ]),
            new("Bb C D D Bb C A A",
            [
                .. parade,
                Tune(Horn, """
                    F4:3 F4:1 Bb4:4 D5:3 C5:1 Bb4:4 | G4:3 G4:1 C5:4 E5:3 D5:1 C5:4 | F#5:6 E5:2 D5:4 A4:4 | D5:12 r:4 |
                    Bb4:3 Bb4:1 D5:4 F5:3 E5:1 D5:4 | C5:3 C5:1 E5:4 G5:3 F5:1 E5:4 | A5:8 E5:4 C#5:4 | A4:10 r:6
                    """),
            ]),
        ]);
    }

    /// <summary>An easy shuffle in A minor, for tinkering.</summary>
    public static Song Workshop()
    {
        // The sevenths are heard in Chords, which plays all the chord's notes, but not in Figure,
        // whose digits count only root, third and fifth. Over Am7 from G3 upwards the keys get A3,
        // C4, E4 and G3.
        const string verseChords = "Am7 Dm7 G7 Cmaj7 Fmaj7 Dm7 E7 E7";
        const string verse = """
            r:2 E5:2 A5:3 G5:3 E5:2 C5:2 D5:2 | F5:3 E5:3 D5:6 r:4 | r:2 D5:2 G5:3 F5:3 D5:2 B4:2 C5:2 | E5:3 D5:3 C5:6 r:4 |
            r:2 C5:2 F5:3 E5:3 C5:2 A4:2 C5:2 | D5:3 F5:3 A5:6 F5:4 | E5:3 D5:3 B4:2 G#4:4 B4:4 | E5:8 r:8
            """;
        const string chorus = """
            A5:8 G5:2 A5:2 C6:4 | B5:6 A5:2 G5:8 | G5:8 E5:2 G5:2 B5:4 | A5:6 G5:2 E5:8 |
            F5:4 A5:4 D6:4 C6:4 | B5:6 G5:2 D5:4 F5:4 | E5:6 G5:2 C5:8 | B4:4 D5:4 G#5:6 r:2
            """;
        Line[] groove =
        [
            Chords(Keys, "G3", "X--...x-..o.x--."), Figure(RoundBass, "G1", "0--..02-..3-2-.0"), Beat(Kick, "X......o..x....."),
            Beat(Rim, "....X.......X..o"), Beat(Hat, "x.xox.xox.xox.xo"),
        ];

        // Swing moves only the odd sixteenths: at tempo 98 a step is 0.153 s, so they come about
        // 0.037 s late while the even ones keep their time.
        return new Song("workshop", 98, -22.5,
        [
            new(verseChords, [.. groove, Tune(Marimba, verse), Fill(HighTom, "..........x.x.o.")]),
            new("Fmaj7 G Em7 Am7 Dm7 G Cmaj7 E7",
            [
                .. groove, Tune(Flute, chorus), Chords(Strings, "C4"), Opening(Crash), Beat(FieldDrum, "....X..o.o..X..."),
            ]),
            new(verseChords,
            [
                .. groove, Tune(Marimba, verse), Tune(Bell, verse, 12), Figure(Pluck, "A3", "................|........0.2.3.42"),
                Beat(OpenHat, "..............x."), Fill(LowTom, "........x..x..x."),
            ]),
        ], Swing: 0.24);
    }
}
