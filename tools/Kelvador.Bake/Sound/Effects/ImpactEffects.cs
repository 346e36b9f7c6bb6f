/*
 * Mixes Foley layers and raw oscillators into the sounds of impacts. All ties each clip's name and
 * level to a recipe, which runs only when the Effect is rendered. Factors inside a recipe just
 * balance its layers, since rendering sets the final loudness.
 */
using static Kelvador.Bake.Sound.Curve;
using static Kelvador.Bake.Sound.Foley;
using static Kelvador.Bake.Sound.Oscillators;

namespace Kelvador.Bake.Sound;

/// <summary>Things being hit, broken and blown up.</summary>
internal static class ImpactEffects
{
    /// <summary>
    /// Explosions grow with their number, from size 0.195 for variant 1 to 0.27 for variant 4.
    /// Their seeds lie 100 apart because Blast uses several seeds counting up from the one it is
    /// given.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Effect.Variants("enemy-hit", 4, -18, ArmourHit),
        .. Effect.Variants("bullet-hit-obstacle", 3, -22, WallHit),
        .. Effect.Variants("crate-hit", 2, -20, CrateHit),
        .. Effect.Variants("barrel-hit", 2, -19, BarrelHit),
        .. Effect.Variants("brick", 2, -16, Bricks),
        .. Effect.Variants("spark", 3, -21, Spark),
        .. Effect.Variants("explosion", 4, -9.5, variant => Blast(0.17 + variant * 0.025, variant * 100)),
        new("spawner-explosion", -8.5, SpawnerBlast),
        new("crate-crash", -14, CrateCrash),
    ];

    private static Signal ArmourHit(int variant) =>
        (Steel(470 + variant * 75, 0.04) * 0.8 + Thump(280, 130, 0.02) * 0.7 + Snap(2300, 0.007, variant) * 0.8).Drive(2).LowPass(5500);

    private static Signal WallHit(int variant) =>
        (Thump(250 + variant * 25, 120, 0.014) * 0.7 + Snap(850 + variant * 190, 0.016, variant)).Drive(1.8).LowPass(4500)
        + Debris(2300, 0.14, variant) * 0.15;

    private static Signal CrateHit(int variant) => (Wood(290 + variant * 40, 0.028) + Snap(1400, 0.01, variant) * 0.9).Drive(1.6);

    private static Signal BarrelHit(int variant) =>
        (Steel(240 + variant * 26, 0.085) * Wobble(17, 0.3) + Snap(1700, 0.006, variant) * 0.6).Drive(1.5).Echo(0.011, 0.5);

    /// <summary>
    /// Only the thump and roar are driven. Debris and wood join afterwards, and the reverb covers
    /// them all.
    /// </summary>
    private static Signal Bricks(int variant) =>
        ((Thump(170, 62, 0.045) * 0.7 + Roar(2400, 700, 0.09, variant + 10) * 1.3).Drive(2) + Debris(1500, 0.55, variant * 7) * 0.5
            + Scatter(8, 0.42, 380, 950, variant, hertz => Wood(hertz, 0.011)).After(0.05) * 0.55).Reverb(0.35, 0.1);

    private static Signal Spark(int variant) =>
        (Crackle(0.22, 1100, variant).BandPass(2900 + variant * 400, 1.5).Drive(4) * Wobble(41 + variant * 12, 0.8)
            + Pulse(95 + variant * 14, 0.22, 0.1).BandPass(1500).At(0.5)).Struck(0.06).LowPass(7000);

    private static Signal CrateCrash() =>
        ((Wood(165, 0.05) + Snap(1900, 0.03, 20) + Thump(180, 80, 0.04) * 0.6).Drive(2.4) + Debris(2700, 0.25, 21) * 0.5
            + Scatter(7, 0.36, 260, 720, 22, hertz => Wood(hertz, 0.022)).After(0.04) * 0.6).Reverb(0.35, 0.1);

    // A crack, a punch in the chest, a fireball that flutters as it darkens, then rumble and falling debris.
    private static Signal Blast(double size, int seed)
    {
        // The remainder varies the flutter between blasts: seeds 100, 200, 300 and 400 give rates
        // of 19, 21, 23 and 18.
        var flutter = Wobble(17 + seed % 7, 0.25) * Wobble(6.3, 0.2);
        var core = Snap(1700, 0.02, seed) * 0.7 + Thump(165, 38, size * 0.75) + Roar(4200, 330, size, seed + 1) * flutter * 1.7;
        // The rumble's decay is 1.7 times the blast's size against 1 for the roar, so it is what
        // remains once the fireball has died.
        var rumble = Noise(size * 8, seed + 2).LowPass(190).Struck(size * 1.7, 0.06).At(0.5);
        return ((core + rumble).Drive(3.4).LowPass(Fall(7000, 1600, size)) + Debris(2100, size * 5, seed + 3).After(0.1) * 0.13)
            .Reverb(1.1, 0.18);
    }

    /// <summary>
    /// A second, larger blast follows 0.16 seconds after the first, with its own seeds so that the
    /// noise does not repeat. Each blast brings its own reverb, and the sweep and the steel pieces
    /// laid over them stay dry.
    /// </summary>
    private static Signal SpawnerBlast() =>
        Blast(0.2, 500) * 0.8 + Blast(0.36, 600).After(0.16)
        + Saws(Glide(520, 45, 1.2), 1.4, 0.02).LowPass(1300, 2).Struck(0.4).At(0.3)
        + Scatter(7, 1.1, 240, 700, 7, hertz => Steel(hertz, 0.06)).After(0.4) * 0.16;
}
