/*
 * Builds three looping battle songs, each a list of sections that pair a chord progression with
 * lines from Line's factories. Lines hold functions of the chords, so each method defines a group
 * such as gallop or drums once and spreads it into several sections, with melodies on top. A bad
 * chord symbol throws while the song is built, but patterns and melodies are read only when
 * Song.Notes is enumerated. Tune ignores the chords, so a melody's bar count has to be matched to
 * its progression by hand.
 */
using static Kelvador.Bake.Sound.Instruments;
using static Kelvador.Bake.Sound.Line;

namespace Kelvador.Bake.Sound;

/// <summary>The music that battles are fought to.</summary>
internal static class BattleSongs
{
    /// <summary>
    /// Studio.Mix scales the whole mix to this loudness, so a change here moves all three battle
    /// songs together.
    /// </summary>
    private const double Decibels = -23.5;

    /// <summary>
    /// The crash opens the section's first bar and the toms close its last, high at steps 8, 9 and
    /// 11, then low from 12 to 15. The last bar is found from the number of chords, so the same
    /// array serves sections of 4 and 8 bars.
    /// </summary>
    private static readonly Line[] TomFill = [Opening(Crash), Fill(HighTom, "........Xx.x...."), Fill(LowTom, "............XxXx")];

    /// <summary>Galloping rock in E minor.</summary>
    public static Song IronCharge()
    {
        const string verseChords = "Em Em C D Em Em C B";
        const string chorusChords = "C D G Em Am C D B";
        // Only '|' divides bars, so line breaks are free. A '|' after the last bar would open an
        // empty one, which Read rejects.
        const string verse = """
            E5:3 E5:3 B4:2 E5:2 F#5:2 G5:4 | F#5:3 E5:3 D5:2 B4:8 | C5:3 E5:3 G5:2 A5:4 G5:4 | F#5:3 G5:3 F#5:2 D5:8 |
            E5:3 E5:3 B4:2 E5:2 F#5:2 G5:4 | B5:3 A5:3 G5:2 E5:8 | G5:3 A5:3 G5:2 E5:4 C5:4 | D#5:4 F#5:4 B5:6 r:2
            """;
        const string chorus = """
            G5:6 E5:2 G5:4 C6:4 | A5:6 F#5:2 D5:4 A5:4 | B5:6 A5:2 G5:4 D5:4 | E5:4 F#5:4 G5:8 |
            A5:6 G5:2 E5:4 A5:4 | C6:6 B5:2 G5:4 E5:4 | F#5:4 G5:4 A5:4 D6:4 | B5:12 r:4
            """;
        // At tempo 148 a sixteenth lasts 0.101 s and is held for 0.9 of that. The guitar's "0-" is
        // thus held 0.182 s and rings, while a lone "0" gets 0.091 s, under GuitarNote's 0.15 s
        // limit, and is damped.
        Line[] gallop =
        [
            .. TomFill, Figure(Guitar, "E2", "0-000.000.000-00"), Figure(GrowlBass, "A1", "0-0-0-0-0-0-0-3-"),
            Beat(Kick, "X.....x.X.x....."), Beat(Snare, "....X.......X..."), Beat(Hat, "X.x.X.x.X.x.X.xo"),
        ];
        Line[] anthem =
        [
            .. TomFill, Figure(Guitar, "E2", "0-----0-----0---"), Figure(GrowlBass, "A1", "0-0-3-0-0-3-0-2-"), Chords(Strings, "B3"),
            Beat(Kick, "X...X...X...X..."), Beat(Snare, "....X.......X..o"), Beat(OpenHat, "..x...x...x...x."),
        ];
        // Digits above 2 climb into the next octave: over Em, from A3 upwards, 0 is E4, 2 is B4, 3
        // is E5 and 4 is G5.
        var arpeggio = Figure(Pluck, "A3", "0232423202324232");

        return new Song("iron-charge", 148, Decibels,
        [
            new("Em Em C D", gallop),
            new(verseChords, [.. gallop, Tune(Lead, verse)]),
            new(chorusChords, [.. anthem, Tune(Horn, chorus, -12), arpeggio]),
            new("Am Em Am Em C D B B",
            [
                arpeggio, Chords(Strings, "B3"), Figure(GrowlBass, "A1", "0-----0-----0-0-"), Beat(Kick, "X.....x........."),
                Beat(LowTom, "........X..o..x."), Opening(Crash), Fill(Snare, "o.o.o.ooxxxxXXXX"),
                Tune(Bell, "A5:6 C6:6 E6:4 | B5:16 | A5:6 C6:6 E6:4 | G6:8 E6:8 | E6:6 C6:6 G5:4 | F#5:6 A5:6 D6:4 | D#6:16 | B5:16"),
            ]),
            new(verseChords, [.. gallop, Tune(Lead, verse), arpeggio]),
            new(chorusChords, [.. anthem, Tune(Lead, chorus), Tune(Bell, chorus), arpeggio]),
        ]);
    }

    /// <summary>War drums and a winding reed in D minor.</summary>
    public static Song DuneRaid()
    {
        const string danceChords = "Dm Dm Bb A Dm Gm Bb A";
        const string callChords = "Gm Dm Eb Dm Gm Dm Eb A";
        const string dance = """
            D5:2 E5:1 F5:1 A5:4 G5:2 F5:2 E5:2 F5:2 | D5:6 A4:2 D5:4 r:4 | F5:2 G5:1 A5:1 Bb5:4 A5:2 G5:2 F5:2 G5:2 |
            E5:6 C#5:2 A4:4 r:4 | D5:2 E5:1 F5:1 A5:4 G5:2 F5:2 E5:2 F5:2 | G5:4 Bb5:4 D6:6 Bb5:2 |
            A5:2 Bb5:1 A5:1 F5:4 D5:4 F5:4 | E5:2 F5:1 E5:1 C#5:4 A4:6 r:2
            """;
        const string call = """
            Bb4:6 D5:6 G5:4 | F5:6 E5:2 D5:8 | Eb5:6 G5:6 Bb5:4 | A5:12 r:4 |
            Bb5:6 A5:6 G5:4 | A5:6 F5:2 D5:8 | Eb5:4 G5:4 Bb5:4 G5:4 | A5:8 E5:4 C#5:4
            """;
        // The tom patterns are two bars long, so their bars alternate through the section while
        // the one-bar patterns repeat.
        Line[] drums =
        [
            Opening(Crash), Beat(Kick, "X..x..X.X..x...."), Beat(LowTom, "......x.......xo|......x...o.x.x."),
            Beat(HighTom, "..o.......x.....|..o......o.....o"), Beat(Hat, "XoxoXoxoXoxoXoxo"),
            Figure(GrowlBass, "G1", "0--0--0-0--0--2-"),
        ];
        // A fill is added to the last bar and replaces nothing there, so this one rests at step
        // 12, where the beat's own stroke sounds.
        Line[] band = [.. drums, Beat(Snare, "....X.......X..."), Fill(Snare, ".........oxx.xXX")];
        var lute = Figure(Pluck, "G3", "0.02.03.0.02.432");
        var stabs = Figure(Guitar, "F2", "0-.0-.0.0-.0-.00");

        return new Song("dune-raid", 130, Decibels,
        [
            new("Dm Dm Eb Dm", [.. drums, lute, stabs]),
            new(danceChords, [.. band, lute, Tune(Reed, dance), Chords(Strings, "F3")]),
            new(callChords, [.. band, stabs, Tune(Horn, call), Chords(Strings, "A3")]),
            new("Dm Eb Dm Eb Gm Eb A A",
            [
                .. drums, lute, Fill(Snare, "o.o.o.ooxxxxXXXX"),
                Tune(Flute, "A5:12 F5:4 | G5:12 Eb5:4 | F5:4 E5:2 F5:2 D5:8 | r:16 | D5:8 G5:8 | Bb5:8 G5:8 | A5:16 | r:16"),
            ]),
            new(danceChords, [.. band, stabs, lute, Tune(Reed, dance), Tune(Bell, dance), Chords(Strings, "A3")]),
        ]);
    }

    /// <summary>A driving machine pulse in C minor.</summary>
    public static Song ColdSteel()
    {
        const string hookChords = "Cm Ab Eb Bb Cm Ab Fm G";
        const string liftChords = "Ab Bb Gm Cm Fm Ab G G";
        const string hook = """
            G5:3 Eb5:3 C5:2 r:2 C5:2 Eb5:2 G5:2 | Ab5:3 G5:3 Eb5:6 r:4 | G5:3 Eb5:3 Bb4:2 r:2 Bb4:2 Eb5:2 G5:2 | F5:3 Eb5:3 D5:6 r:4 |
            G5:3 Eb5:3 C5:2 r:2 C5:2 Eb5:2 G5:2 | C6:3 Bb5:3 Ab5:6 G5:2 F5:2 | F5:3 G5:3 Ab5:2 G5:4 F5:4 | D5:3 B4:3 G5:8 r:2
            """;
        const string lift = """
            C5:4 Eb5:4 Ab5:6 G5:2 | F5:4 D5:4 Bb5:8 | Bb5:4 G5:4 D5:6 F5:2 | Eb5:4 D5:4 C5:8 |
            C5:4 F5:4 Ab5:6 Bb5:2 | C6:8 Bb5:4 Ab5:4 | G5:8 D5:4 F5:4 | G5:12 r:4
            """;
        var arpeggio = Figure(Pluck, "G3", "0234023402340543");
        // The closed hat rests at steps 2, 6, 10 and 14, just where the open hat strikes.
        Line[] pulse =
        [
            .. TomFill, arpeggio, Figure(GrowlBass, "G1", "0.300.300.300.30"), Beat(Kick, "X...X...X...X..."),
            Beat(Snare, "....X.......X..."), Beat(OpenHat, "..x...x...x...x."), Beat(Hat, "xo.oxo.oxo.oxo.o"),
        ];
        Line[] full = [.. pulse, Chords(Strings, "G3"), Figure(Guitar, "F2", "0--0--0---0-0-00")];

        // The fourth section drops pulse and with it TomFill, so it brings its own opening crash,
        // and a snare roll that climbs from 0.38 to full strength into the last hook.
        return new Song("cold-steel", 138, Decibels,
        [
            new("Cm Cm Ab G", pulse),
            new(hookChords, [.. pulse, Tune(Lead, hook), Chords(Keys, "G3", "x-.x-.x-..x-.x-.")]),
            new(liftChords, [.. full, Tune(Horn, lift)]),
            new(hookChords,
            [
                Tune(Marimba, hook), Chords(Strings, "G3"), Figure(RoundBass, "G1", "0---------0-0---"), Opening(Crash),
                Beat(Kick, "X.........x....."), Beat(Rim, "........X......."), Beat(Hat, "x.o.x.o.x.o.x.o."),
                Fill(Snare, "o.o.o.ooxxxxXXXX"),
            ]),
            new(hookChords, [.. full, Tune(Lead, hook), Tune(Bell, hook, 12)]),
        ]);
    }
}
