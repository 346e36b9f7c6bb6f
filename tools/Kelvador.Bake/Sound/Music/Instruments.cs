/*
 * Defines the instruments as synthesised voices with their mix settings. A pitched voice turns a
 * frequency and a held time into a Signal, while the drums ignore both. Studio.Record asks for a
 * sound once for each pitch and length in a song and lays copies of it on the instrument's track.
 * Studio.Mix divides that track by its own measured loudness before applying Decibels, so it is
 * Decibels, not a gain inside the voice, that sets how loud an instrument is in the mix.
 */
using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Foley;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>The band.</summary>
internal static class Instruments
{
    public static readonly Instrument Horn = new(HornNote, 0, Room: 0.4, Echo: 0.12, Width: 0.15);
    public static readonly Instrument Lead = new(LeadNote, -0.5, Room: 0.25, Echo: 0.26, Width: 0.15);
    public static readonly Instrument Reed = new(ReedNote, -0.5, Room: 0.3, Echo: 0.22);
    public static readonly Instrument Flute = new(FluteNote, -1, Pan: 0.1, Room: 0.45, Echo: 0.2);
    public static readonly Instrument Marimba = new(MarimbaNote, -1, Pan: -0.1, Room: 0.3, Echo: 0.22);
    public static readonly Instrument Bell = new(BellNote, -8, Pan: 0.35, Room: 0.5, Echo: 0.3);
    public static readonly Instrument Pluck = new(PluckNote, -9, Pan: -0.4, Room: 0.25, Echo: 0.35);
    public static readonly Instrument Keys = new(KeysNote, -5, Room: 0.3, Width: 0.5);
    public static readonly Instrument Strings = new(StringsNote, -7.5, Room: 0.5, Width: 0.7);
    public static readonly Instrument Guitar = new(GuitarNote, -5.5, Room: 0.08, Width: 0.7);
    /// <summary>
    /// Both basses leave pan, room, echo and width at zero, so they reach the two channels equally
    /// and dry.
    /// </summary>
    public static readonly Instrument RoundBass = new(RoundBassNote, -2.5);
    public static readonly Instrument GrowlBass = new(GrowlBassNote, -2.5);

    /// <summary>
    /// Beat gives its notes key 0 and one step whatever the pattern, so a drum is synthesised once
    /// per song and rings for its own length.
    /// </summary>
    public static readonly Instrument Kick = new((_, _) => (Thump(190, 50, 0.06) + Snap(2400, 0.004, 1) * 0.25).Drive(1.8), -2.5);
    public static readonly Instrument Snare = new((_, _) => SnareHit(0.055), -6.5, Room: 0.25);
    public static readonly Instrument FieldDrum = new((_, _) => SnareHit(0.035).HighPass(220), -12, Pan: 0.2, Room: 0.35);
    public static readonly Instrument Rim = new((_, _) => Wood(820, 0.016) + Snap(2200, 0.012, 4) * 0.6, -13, Pan: -0.2, Room: 0.35);
    public static readonly Instrument Hat = new((_, _) => Cymbal(0.02, 7000), -20, Pan: 0.3);
    public static readonly Instrument OpenHat = new((_, _) => Cymbal(0.07, 6000), -19, Pan: -0.25);
    public static readonly Instrument Crash = new((_, _) => Cymbal(0.45, 3800), -17, Room: 0.3, Width: 0.7);
    public static readonly Instrument HighTom = new((_, _) => TomHit(150), -7, Pan: 0.35, Room: 0.3);
    public static readonly Instrument LowTom = new((_, _) => TomHit(92), -6, Pan: -0.3, Room: 0.3);

    // Brass gets brighter as it gets louder, and scoops up into the note.
    private static Signal HornNote(double hertz, double held) =>
        Saws(Fall(hertz * 0.975, hertz, 0.018) * Wobble(5.4, 0.005, 0.45), held + 0.12, 0.003)
            .LowPass(Fall(0.25, 1, 0.025) * Fall(1.5, 1, 0.2) * (900 + hertz * 2.4), 1.1) * Gate(0.014, held, 0.12);

    private static Signal LeadNote(double hertz, double held)
    {
        // One pitch curve drives both oscillators, so the pulse stays an octave under the saws
        // through the vibrato.
        var pitch = Wobble(6, 0.008, 0.35) * hertz;
        var tone = Saws(pitch, held + 0.07, 0.004) + Pulse(pitch * 0.5, held + 0.07) * 0.5;
        return tone.LowPass(Fall(5200, 2700, 0.12), 1.1) * Fall(1, 0.75, 0.1) * Gate(0.005, held, 0.07);
    }

    private static Signal ReedNote(double hertz, double held) =>
        Pulse(Fall(hertz * 0.96, hertz, 0.02) * Wobble(6.3, 0.011, 0.3), held + 0.06, 0.28).LowPass(2600, 1.5) * Gate(0.01, held, 0.06);

    private static Signal FluteNote(double hertz, double held) =>
        (Fm(Wobble(5.2, 0.006, 0.4) * hertz, held + 0.12, 1, Fall(1.1, 0.6, 0.08)) + Noise(held + 0.12, 5).BandPass(hertz * 2, 6) * 0.3)
        * Gate(0.035, held, 0.12);

    /// <summary>
    /// No gate ends the note. It dies away by itself, and a longer hold only slows the decay of the
    /// fundamental: 0.3 s gives 0.19.
    /// </summary>
    private static Signal MarimbaNote(double hertz, double held) =>
        Sine(hertz, 1.4).Struck(0.13 + held * 0.2, 0.002) + Sine(hertz * 4, 0.3).Struck(0.035) * 0.35
        + Sine(hertz * 2, 0.6).Struck(0.09) * 0.2;

    private static Signal BellNote(double hertz, double held) => Chime(hertz, 0.22 + held * 0.15);

    private static Signal PluckNote(double hertz, double held) =>
        Pulse(hertz, 0.45, 0.35).LowPass(Fall(4800, hertz * 1.5, 0.05), 1.6).Struck(0.085, 0.002);

    /// <summary>
    /// This wobble multiplies the level, not the pitch, and the fall to 0 makes a long chord fade
    /// while it is held.
    /// </summary>
    private static Signal KeysNote(double hertz, double held) =>
        Fm(hertz, held + 0.12, 1, Fall(2, 0.6, 0.18)) * Fall(1, 0, 0.8) * Wobble(4.5, 0.12) * Gate(0.003, held, 0.12);

    /// <summary>
    /// The 0.35 s release outlasts the gap that Studio leaves between notes: at tempo 148 a
    /// whole-bar chord is let go 0.16 s early, so it overlaps the next by about 0.19 s.
    /// </summary>
    private static Signal StringsNote(double hertz, double held) =>
        Saws(Wobble(4.7, 0.002) * hertz, held + 0.35, 0.006).LowPass(1900).HighPass(170) * Gate(0.12, held, 0.35);

    // A power chord, root and fifth distorted together; a short one is damped with the palm.
    private static Signal GuitarNote(double hertz, double held)
    {
        // The octave is tuned a little above 2, so it beats slowly against the root's own
        // overtone.
        var strings = Saws(hertz, held + 0.04, 0.002) + Saw(hertz * 1.498, held + 0.04) + Saw(hertz * 2.003, held + 0.04) * 0.6;
        var tone = held < 0.15 ? Fall(4200, 1200, 0.05) : Fall(4200, 2900, 0.3);
        // The filters before Drive decide what gets distorted and those after it shape the
        // overtones it adds, so their order matters.
        return strings.HighPass(220).LowPass(2400).Drive(12).LowPass(tone, 1.1).HighPass(150) * Gate(0.003, held, 0.04);
    }

    private static Signal RoundBassNote(double hertz, double held) =>
        (Sine(hertz, held + 0.05) + Saw(hertz, held + 0.05).LowPass(Fall(1300, 420, 0.09)) * 0.8) * Fall(1, 0.55, 0.25)
        * Gate(0.004, held, 0.05);

    private static Signal GrowlBassNote(double hertz, double held) =>
        (Saw(hertz, held + 0.03).LowPass(Fall(2000, 430, 0.06), 1.8) + Sine(hertz, held + 0.03) * 0.8).Drive(1.7) * Gate(0.003, held, 0.03);

    private static Signal SnareHit(double decay) =>
        (Thump(300, 185, decay * 0.7) * 0.8 + Noise(decay * 7, 2).HighPass(1000).LowPass(7500).Struck(decay).At(1)).Drive(2);

    private static Signal TomHit(double hertz) => (Thump(hertz * 1.8, hertz, 0.1) + Snap(1200, 0.01, 6) * 0.35).Drive(1.5);

    /// <summary>
    /// The pulses stand a factor of 1.29 apart, not at whole multiples, so they clash like metal
    /// instead of blending into one note.
    /// </summary>
    private static Signal Cymbal(double decay, double lowest) =>
        (Noise(decay * 7, 3) + Signal.Layers(5, i => Pulse(317 * Math.Pow(1.29, i), decay * 7)) * 0.3)
        .HighPass(lowest).LowPass(12000).Struck(decay);
}
