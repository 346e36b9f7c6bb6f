/*
 * Synthesises shots, launches and the handling of weapons. A recipe usually stacks a thump for
 * weight, noise for the blast and a snap for the edge, then shapes the sum. Mechanical sounds are
 * added after that shaping, delayed by After, so that they stay distinct from the shot. All lists
 * the clips, and variants of one clip differ in pitch and noise seed.
 */
using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Foley;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>Guns and their ammunition.</summary>
internal static class WeaponEffects
{
    /// <summary>
    /// Variants count from 1, so MachineGun's thump starts at 284, 298 and 312 Hz, while Cannon's
    /// goes down from 340 to 320. Cannon's seed offsets, 40, 42, 44 and 46, leave room for two
    /// variants: a third would take seeds that the first already uses in its next layer.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Effect.Variants("machinegun-shot", 3, -14.5, MachineGun),
        .. Effect.Variants("minigun-shot", 3, -16.5, Minigun),
        .. Effect.Variants("cannon-fire", 2, -8.5, Cannon),
        .. Effect.Variants("sleeve", 3, -21, Sleeve),
        .. Effect.Variants("ricochet", 3, -15, Ricochet),
        new("shotgun-fire", -8, Shotgun),
        new("railgun-shot", -11, Railgun),
        new("homing-missile-launch", -12, Missile),
        new("laser-start", -14, Laser),
        new("ricochet-shot", -13, RicochetShot),
        new("ricochet-bounce", -19, () => Fm(Fall(420, 880, 0.03), 0.3, 1.41, Fall(2.5, 0.3, 0.04)).Struck(0.05) + Latch(900, 1) * 0.6),
        new("mine-place", -17, () => Thump(190, 70, 0.04) + Latch(520, 2) * 0.7 + Run("E6 E6", 0.09, ArmingPip).After(0.13) * 0.3),
        new("cant-place-mine", -21, () => Latch(380, 3) * 0.7 + Beep(Glide(260, 150, 0.12), 0.12).After(0.03) * 0.6),
        new("bomb-beep", -13, () => Beep(1480, 0.06).Reverb(0.2, 0.1)),
        new("weapon-switch", -18, () => Latch(640, 4) * 0.7 + Whoosh(900, 2400, 0.05, 0.1, 5) * 0.25 + Latch(930, 6).After(0.09)),
    ];

    private static Signal ArmingPip(double hertz) => Beep(hertz, 0.03);

    // A low, dry knock and the clack of the bolt.
    private static Signal MachineGun(int variant) =>
        (Thump(270 + variant * 14, 90, 0.028) + Roar(2600, 600, 0.032, variant) * 1.6 + Snap(850 + variant * 90, 0.014, variant + 9))
        .Drive(2.6).LowPass(3200).Reverb(0.3, 0.1) + Latch(620 + variant * 40, variant).After(0.045) * 0.12;

    // A bright buzz with no bass: in a stream the shots join into the whine of a saw.
    private static Signal Minigun(int variant) =>
        (Pulse(Fall(760, 560 + variant * 6, 0.012), 0.14, 0.22).Struck(0.026).At(1) + Snap(2700 + variant * 200, 0.012, variant + 20) * 1.5
            + Thump(620, 330, 0.01) * 0.6).Drive(2.4).HighPass(380).LowPass(5000).Reverb(0.12, 0.06);

    /// <summary>
    /// The pump action follows at 0.33 seconds: a latch, a slide and a second latch 0.11 later. It
    /// is added outside the drive and the reverb, so it stays dry and quiet.
    /// </summary>
    private static Signal Shotgun() =>
        (Thump(230, 58, 0.075) + Roar(7500, 800, 0.095, 30) * 1.5 + Snap(2300, 0.018, 31) * 0.8).Drive(4).LowPass(7000).Reverb(0.7, 0.2)
        + (Latch(560, 32) + Whoosh(1100, 2000, 0.05, 0.1, 33) * 0.3 + Latch(800, 34).After(0.11)).After(0.33) * 0.28;

    // A hard crack and a ringing barrel, then the breech opens and shuts. The long rumble is left to the shell's blast.
    private static Signal Cannon(int variant) =>
        (Thump(360 - variant * 20, 82, 0.06) * 1.2 + Roar(6000, 900, 0.03, variant + 40) * 1.2 + Snap(1500, 0.012, variant + 42))
        .Drive(3.2).LowPass(6000).Reverb(0.3, 0.07) + Steel(262 + variant * 16, 0.12) * 0.5
        + (Latch(430, variant + 44) + Steel(880 + variant * 50, 0.05) * 0.35 + Latch(610, variant + 46).After(0.1)).After(0.3) * 0.34;

    /// <summary>
    /// At(1) brings the saws to the same peak as the Foley layers, so that the factors beside them
    /// compare. The faint whine on the last line joins after the echo and reverb and gets neither.
    /// </summary>
    private static Signal Railgun() =>
        (Saws(Fall(3400, 130, 0.055), 0.8, 0.02).LowPass(Fall(9000, 700, 0.15), 3).Struck(0.16).At(1)
            + Thump(260, 48, 0.1) + Snap(3600, 0.025, 50) * 0.7).Drive(2.6).Echo(0.085, 0.3).Reverb(0.8, 0.18)
        + Fm(Glide(1900, 1250, 0.9), 1.1, 1.5, 0.8).Struck(0.2, 0.03) * Wobble(31, 0.5) * 0.1;

    /// <summary>
    /// Only the kick of the launch is driven. The rush peaks 0.09 seconds in, while the quiet
    /// triangle climbs from 380 to 1150 Hz for 0.7 seconds, as the missile gathers speed.
    /// </summary>
    private static Signal Missile() =>
        ((Thump(210, 75, 0.045) + Snap(900, 0.02, 60) * 0.6).Drive(2)
            + Whoosh(450, 2600, 0.09, 0.8, 61) * Wobble(47, 0.3) * 0.8
            + Roar(1100, 420, 0.2, 62) * 0.55 + Triangle(Glide(380, 1150, 0.7), 0.7) * Swell(0.15, 0.7) * 0.07).Reverb(0.5, 0.12);

    /// <summary>
    /// One gate closes both layers: it starts to shut at 0.25 and takes 0.5 seconds, which adds up
    /// to their length of 0.75. Change these together, or the beam is cut off or ends early.
    /// </summary>
    private static Signal Laser() =>
        ((Fm(Fall(1900, 440, 0.045) * Wobble(28, 0.02), 0.75, 2.005, Fall(3, 1.1, 0.1)) * 0.6
            + Saws(110, 0.75, 0.012).LowPass(Wobble(14, 0.4) * 1300, 3).At(0.7)) * Gate(0.004, 0.25, 0.5)).Reverb(0.35, 0.12);

    private static Signal RicochetShot() =>
        (Thump(330, 90, 0.045) + Fm(Fall(980, 190, 0.06) * Wobble(36, 0.07), 0.45, 0.5, 2).Struck(0.08) * 0.7 + Snap(1900, 0.012, 70))
        .Drive(2).Reverb(0.4, 0.14);

    private static Signal Ricochet(int variant)
    {
        // Higher variants start higher and slide for longer: variant 1 goes from 2950 towards 920
        // Hz at a pace of 0.13, variant 3 from 3850 towards 1360 at 0.19.
        var pitch = Fall(2500 + variant * 450, 700 + variant * 220, 0.1 + variant * 0.03) * Wobble(52 + variant * 9, 0.025);
        // The same curve steers the sine and the centre of the noise band, so tone and hiss slide
        // as one.
        var whine = Sine(pitch, 0.5) * 0.5 + Noise(0.5, variant).BandPass(pitch, 14).At(0.6);
        return (Snap(2800, 0.005, variant) + whine.Struck(0.09, 0.008)).Reverb(0.3, 0.15);
    }

    // A casing lands and bounces three times, each hop shorter.
    private static Signal Sleeve(int variant) => Signal.Layers(4, hop =>
        (Glass(2700 + variant * 310 + hop * 45, 0.022) * Math.Pow(0.55, hop)).After((0.2 + variant * 0.03) * (1 - Math.Pow(0.6, hop))));
}
