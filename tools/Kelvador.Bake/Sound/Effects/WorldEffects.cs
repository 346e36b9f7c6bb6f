/*
 * Makes the sounds of pickups, enemies and weather, and the loops of engine and rain. One-shot
 * recipes stack layers and usually end in reverb. A loop instead builds two equal rounds, of which
 * rendering keeps the second half, so its noise is repeated with Twice and its rates must fit the
 * round's length. All marks those clips with Loops.
 */
using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Foley;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>Pickups, bonuses, the enemy's comings and goings, the weather and the engine.</summary>
internal static class WorldEffects
{
    // Every rate in an engine loop makes a whole number of turns in this time.
    private const double EngineSeconds = 2;
    /// <summary>
    /// The rain's slow swell takes its rate from this, so it still makes two whole turns if the
    /// length changes.
    /// </summary>
    private const double RainSeconds = 5;

    /// <summary>
    /// The two engine clips share one recipe. Idling has tracks at 0, which silences the links, and
    /// revving raises the firing rate, hum and brightness together.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Effect.Variants("coin-pickup", 3, -21, Coin),
        new("ammo-pickup", -14, () => Latch(480, 1) + Latch(720, 2).After(0.08) + Run("G4 D5", 0.08, Pip).After(0.08) * 0.4),
        new("health-pickup", -17, () => Run("C5 E5 G5 C6", 0.065, Bubble).Reverb(0.7, 0.25)),
        new("bonus-pickup", -16, PowerUp),
        new("bonus-wearoff", -20, () => Run("A5 E5 C5 A4", 0.085, Droop).Reverb(0.4, 0.15)),
        new("radar-bonus-pickup", -18, () => Sine(Fall(1050, 1245, 0.01), 0.7).Struck(0.1, 0.003).Echo(0.24, 0.42).Reverb(1, 0.25)),
        new("freezing", -17, Freeze),
        new("unfreeze", -18, Thaw),
        new("enemy-spawn", -20, Spawn),
        new("enemy-emoji", -23, () => Beep(Glide(430, 560, 0.05), 0.04) + Beep(Glide(600, 990, 0.08), 0.09).After(0.075)),
        new("fight-voice", -12, CallToArms),
        new("tile-set-in", -20, () => Thump(240, 110, 0.022) * 0.7 + Wood(410, 0.02) + Snap(1200, 0.01, 3) * 0.7),
        new("thunder", -14, Thunder),
        new("engine-idle-loop", -17, () => Engine(firings: 13, hum: 52, brightness: 430, tracks: 0), Loops: true),
        new("engine-revving", -14, () => Engine(firings: 24, hum: 72, brightness: 720, tracks: 0.3), Loops: true),
        new("rain-loop", -25, Rain, Loops: true),
    ];

    private static Signal Pip(double hertz) => Beep(hertz, 0.06);

    /// <summary>
    /// The glide takes 0.09 seconds, the note's 0.06 and the 0.03 in which Beep fades, so the pitch
    /// sinks until the end.
    /// </summary>
    private static Signal Droop(double hertz) => Beep(Glide(hertz, hertz * 0.92, 0.09), 0.06);

    /// <summary>
    /// Fall rises here, from 0.8 of the pitch to the pitch itself, which gives each note its
    /// bubbling start.
    /// </summary>
    private static Signal Bubble(double hertz) => Triangle(Fall(hertz * 0.8, hertz, 0.012), 0.6).Struck(0.09, 0.004);

    /// <summary>
    /// The chime answers 0.04 seconds later at 1.5 times the pitch, a fifth above: 1320 and 1980 Hz
    /// for variant 1.
    /// </summary>
    private static Signal Coin(int variant) =>
        (Glass(1250 + variant * 70, 0.02) * 0.7 + Chime((1250 + variant * 70) * 1.5, 0.05).After(0.04)).LowPass(6000);

    /// <summary>
    /// Six pips 0.045 seconds apart end just before 0.27, where the chimes take the next step.
    /// </summary>
    private static Signal PowerUp() =>
        (Run("D4 A4 D5 F#5 A5 D6", 0.045, Pip) + Whoosh(500, 4000, 0.24, 0.4, 4) * 0.3
            + Run("D6 A6", 0.03, hertz => Chime(hertz, 0.14)).After(0.27) * 0.8).Reverb(0.7, 0.2);

    private static Signal Freeze() =>
        (Whoosh(5200, 1300, 0.05, 0.7, 5) * 0.6 + Scatter(16, 0.6, 1700, 3600, 6, hertz => Glass(hertz, 0.05)) * 0.6
            + Fm(Glide(1300, 330, 0.6), 0.8, 3.5, 0.7).Struck(0.2, 0.005) * 0.4).Reverb(0.9, 0.25);

    private static Signal Thaw() =>
        (Snap(3000, 0.016, 7) + Thump(330, 150, 0.02) * 0.5 + Debris(4200, 0.3, 8) * 0.4
            + Scatter(10, 0.3, 1200, 3000, 9, hertz => Glass(hertz, 0.028)) * 0.8).Reverb(0.4, 0.15);

    /// <summary>
    /// The landing comes at 0.33 seconds, when the gate has begun to close on the rising sweep.
    /// </summary>
    private static Signal Spawn() =>
        ((Saws(Glide(70, 290, 0.35), 0.42, 0.015).LowPass(Glide(300, 2400, 0.35), 4) * Wobble(26, 0.4) * Gate(0.03, 0.3, 0.1)).At(0.7)
            + (Thump(190, 70, 0.05) + Latch(420, 10) * 0.5).After(0.33)).Reverb(0.5, 0.16);

    private static Signal CallToArms() =>
        (Run("E3 B3 E4", 0, hertz => Instruments.Horn.Play(hertz, 0.07)) * 0.7
            + (Run("E3 B3 E4 B4 E5", 0, hertz => Instruments.Horn.Play(hertz, 0.42)) + Thump(170, 50, 0.14) * 0.7
                + Snap(4500, 0.16, 11) * 0.25).After(0.13)).Drive(1.6).Reverb(1.1, 0.25);

    /// <summary>
    /// After the crack, four rolls start 0.37 seconds apart, each duller and quieter than the last:
    /// their filters open at 750, 620, 490 and 360 Hz, at levels 1, 0.8, 0.6 and 0.4.
    /// </summary>
    private static Signal Thunder() =>
        (Crackle(0.9, Fall(2500, 60, 0.15), 12).LowPass(Fall(4500, 900, 0.2)).Struck(0.22, 0.004).At(0.9)
            + Signal.Layers(4, roll =>
                Noise(3, 13 + roll).LowPass(Fall(750 - roll * 130, 120, 0.4)).Struck(0.55, 0.07).At(1 - roll * 0.2).After(roll * 0.37))
            * Wobble(7.3, 0.3)).Drive(2).Reverb(1.5, 0.3);

    /// <summary>
    /// Firings and hum must make whole turns in EngineSeconds, or the loop clicks at its seam: 13
    /// gives 26 turns and 52 gives 104. The fixed rates 1.5, 9 and 13.5 give 3, 18 and 27.
    /// </summary>
    private static Signal Engine(double firings, double hum, double brightness, double tracks)
    {
        // One doubled noise feeds the exhaust and the links, and its length, 4 seconds, also sets
        // the saw's.
        var noise = Noise(EngineSeconds, 20).Twice();
        var block = Saw(hum * Wobble(1.5, 0.012), noise.Seconds).LowPass(brightness, 1.4).At(1) * Wobble(firings, 0.6);
        var exhaust = noise.BandPass(brightness * 0.55).At(1.6) * Throb(firings, 3);
        var links = (noise.BandPass(1250, 7).At(1) * Throb(9, 9)) + (noise.BandPass(1900, 9).At(0.6) * Throb(13.5, 12));
        return (block + exhaust).Drive(1.8) + links * tracks;
    }

    /// <summary>
    /// Each layer doubles its own noise before filtering, so the filters settle in the first round.
    /// Separate seeds keep the hiss, the low rumble and the two sizes of drop independent.
    /// </summary>
    private static Signal Rain() =>
        Noise(RainSeconds, 30).Twice().HighPass(500).LowPass(3800).At(1) * Wobble(2 / RainSeconds, 0.1)
        + Noise(RainSeconds, 31).Twice().LowPass(320).At(0.35)
        + Crackle(RainSeconds, 90, 32).Twice().BandPass(2600, 5).At(0.9)
        + Crackle(RainSeconds, 25, 33).Twice().BandPass(1150, 12).At(0.6);
}
