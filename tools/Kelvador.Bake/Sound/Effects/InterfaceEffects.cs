/*
 * Builds the sounds of the menus and rewards from Foley layers and short tunes. All holds the
 * simple recipes as lambdas and points to methods for the longer ones. Tunes come from Run, which
 * spells out notes a gap apart, and After places each part on the clip's time line.
 */
using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Foley;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>Buttons, popups, the shop and prizes.</summary>
internal static class InterfaceEffects
{
    /// <summary>
    /// In "not-available" the second tone is at 2.06 times the first, a little sharp of the octave,
    /// which sours the buzz. In "prize-box-pop" Fall goes upwards, from 190 to 860 Hz, as its first
    /// value is merely where it starts.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Effect.Variants("coin", 4, -23, variant => Glass(1750 + variant * 130, 0.024) + Snap(3500, 0.003, variant) * 0.3),
        new("button-click", -21, () => Wood(760, 0.014) + Thump(420, 240, 0.016) * 0.8 + Snap(2600, 0.003, 1) * 0.4),
        new("level-select", -17, () => (Latch(600, 2) * 0.6 + Run("A4 E5 A5", 0.055, hertz => Chime(hertz, 0.09))).Reverb(0.5, 0.18)),
        new("not-available", -20, () => Run("D#3 C3", 0.13, hertz => Beep(hertz, 0.08) + Beep(hertz * 2.06, 0.08) * 0.7)),
        new("swoosh-in", -22, () => Whoosh(350, 2600, 0.16, 0.28, 3)),
        new("swoosh-out", -23, () => Whoosh(2300, 320, 0.06, 0.28, 4)),
        new("shop-buy", -13, Till),
        new("new-achievement", -15, Achievement),
        new("reward-win", -15, Reward),
        new("prize-drop", -17, PrizeDrop),
        new("prize-punch", -15, PrizePunch),
        new("prize-break", -13, PrizeBreak),
        new("prize-box-pop", -15, () => (Sine(Fall(190, 860, 0.035), 0.25).Struck(0.035) + Snap(1500, 0.005, 6) * 0.6).Reverb(0.3, 0.12)),
        new("firework", -16, Firework),
    ];

    /// <summary>
    /// The number of coins is also the random seed, so equal arguments give the same jingle.
    /// </summary>
    private static Signal Jingling(int coins, double seconds) => Scatter(coins, seconds, 1700, 3000, coins, hertz => Glass(hertz, 0.035));

    private static Signal Till() =>
        (Latch(450, 7) * 0.8 + Latch(680, 8).After(0.06) * 0.6 + Run("E6 B6", 0.02, hertz => Chime(hertz, 0.17)).After(0.12)
            + Jingling(7, 0.35).After(0.14) * 0.4).Reverb(0.6, 0.16);

    /// <summary>
    /// Three short horn notes start at 0, 0.1 and 0.2 seconds, and the long chord lands on the next
    /// step, 0.3. A gap of 0 is what turns a run into a chord. The chimes start with it but climb
    /// note by note.
    /// </summary>
    private static Signal Achievement() =>
        (Run("D4 G4 B4", 0.1, hertz => Instruments.Horn.Play(hertz, 0.07)) * 0.7
            + Run("G4 B4 D5 G5", 0, hertz => Instruments.Horn.Play(hertz, 0.45)).After(0.3)
            + Run("G5 B5 D6 G6 B6", 0.06, hertz => Chime(hertz, 0.16)).After(0.3) * 0.45).Reverb(1.1, 0.25);

    /// <summary>
    /// The first run's last note starts at 0.3 seconds, and the higher chimes answer at 0.38. The
    /// strings enter below at 0.25 to bridge the two.
    /// </summary>
    private static Signal Reward() =>
        (Run("C5 G5 E5 C6 G5 E6", 0.06, hertz => Chime(hertz, 0.1)) + Run("C6 E6 G6", 0.012, hertz => Chime(hertz, 0.24)).After(0.38)
            + Run("C4 G4 E5", 0, hertz => Instruments.Strings.Play(hertz, 0.4)).After(0.25) * 0.4).Reverb(1, 0.25);

    private static Signal PrizeDrop() =>
        (Thump(170, 66, 0.05) * 0.7 + Wood(270, 0.04) + Snap(800, 0.018, 13) * 0.7).Drive(2) + Jingling(4, 0.14).After(0.03) * 0.3;

    private static Signal PrizePunch() =>
        (Thump(270, 85, 0.035) + Snap(1100, 0.025, 5) * 1.4 + Wood(370, 0.03) * 0.8).Drive(2.5) + Jingling(3, 0.1) * 0.3;

    private static Signal PrizeBreak() =>
        ((Thump(210, 60, 0.07) + Snap(2100, 0.045, 9) + Wood(230, 0.045) * 0.7).Drive(2.6)
            + Scatter(6, 0.3, 300, 800, 10, hertz => Wood(hertz, 0.02)) * 0.5 + Jingling(16, 0.75).After(0.06) * 0.45).Reverb(0.7, 0.18);

    /// <summary>
    /// The crackle starts at 0.12 and swells for 0.2 seconds, so the sparks are loudest at about
    /// 0.32, well after the bang.
    /// </summary>
    private static Signal Firework() =>
        ((Thump(240, 75, 0.04) + Roar(5000, 700, 0.05, 11)).Drive(2.5).Echo(0.19, 0.25, 2)
            + (Crackle(0.9, 130, 12).BandPass(3200, 1.5).Drive(3) * Swell(0.2, 0.9)).After(0.12) * 0.5).Reverb(1, 0.25);
}
