/*
 * Registers the effects of earning and spending: tossed coins, pickup glints, the flare and burst
 * of a purchase, and the fireworks of a completed level. Looks meant for the interface go through
 * OverUI first and are changed afterwards, which keeps its layer as long as the change does not
 * set another. All but the fireworks are plain systems that wait to be told to emit.
 */
using Kelvador.Game.Core;
using static Kelvador.Content.Effects.Looks;

namespace Kelvador.Content.Effects;

/// <summary>Coins, purchases and fireworks.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// Given to the fireworks as Tints. The looks of a firework have no colour of their own or are
    /// white, so that a tint shows true.
    /// </summary>
    private static readonly Rgba[] FireworkColors =
        [Rgba.Hex(0xffd23e), Rgba.Hex(0xff6b5a), Rgba.Hex(0x7dff6a), Rgba.Hex(0xff8be8), Rgba.Hex(0x7ce8ff)];

    public static void Register(ContentLibrary content)
    {
        content.AddSystem(Prefabs.CoinFlyoffParticleSystemBronze, TossedCoin("bronze"));
        content.AddSystem(Prefabs.CoinFlyoffParticleSystemGold, TossedCoin("gold"));
        content.AddSystem(Prefabs.CoinFlyoffParticleSystemPlatinum, TossedCoin("platinum"));
        // The coins above live 0.55 and end near the top of their arc. These live up to 0.85 in a
        // wider fan, so slow ones drop below their start: straight up at 3.5, ignoring drag, 3.5 *
        // 0.85 - 7 * 0.85 * 0.85 is about -2.1.
        content.AddSystem(
            Prefabs.overUICoinFlyoffParticleSystem,
            TossedCoin("gold").OverUI() with
            {
                Size = 0.356f,
                Life = (0.6f, 0.85f),
                Direction = (-75, 75),
                Speed = (3.5f, 6.5f),
                Count = 0.6f,
            });

        var glint = Twinkle with { Color = Gold };
        content.AddSystem(Prefabs.PrizeCoinPickupParticleSystemEffect, glint with { Direction = (-70, 70) });
        content.AddSystem(
            Prefabs.UIFlareParticleSystemEffect,
            Of("fx/flare").OverUI() with
            {
                Life = 0.45f,
                Size = 1.6f,
                Growth = (0.3f, 1),
                Spin = 120,
                Color = Rgba.Hex(0xfff3c0),
                Glow = 0.6f,
            });
        // One emission gives a flash, a golden ring, quick glints and stars. Only the stars have
        // gravity, so they rain down after the rest has spread.
        content.AddSystem(
            Prefabs.PurchaseParticleSystemEffect,
            Light.OverUI() with { Size = 4, Life = 0.4f },
            Ring.OverUI() with { Size = 3.4f, Life = 0.5f, Color = Gold },
            glint.OverUI() with { Count = 14, Speed = (4, 9), Life = (0.4f, 0.8f) },
            glint.OverUI() with
            {
                Sprites = [Sprite.Named("fx/star")],
                Count = 9,
                Speed = (4, 8),
                Life = (0.6f, 0.9f),
                Gravity = 7,
                Spin = (-500, 500),
            });

        // Sets no colour, and despite its name does not use the shared Ember.
        var ember = Of("fx/dot").OverUI() with
        {
            Life = (0.8f, 1.3f),
            Drag = 3,
            Gravity = 2,
            Size = (0.2f, 0.32f),
            Growth = (1.3f, 0.6f),
            Glow = 0.5f,
        };
        // One burst: a flash, a fast shell of 44 embers, a slower 22 that fill its middle, white
        // sparks, late twinkles and confetti. The twinkles stand still within 2.1 of the centre
        // and are over by 0.9 + 0.25 = 1.15, while the longest embers last 1.3. The confetti stays
        // longest, up to 2.
        ParticleLook[] firework =
        [
            Of("fx/glow").OverUI() with { Life = 0.35f, Size = 4.5f, Fade = (0, 1), Glow = 1 },
            ember with { Count = 44, Speed = (6, 7) },
            ember with { Count = 22, Speed = (1.5f, 4.5f) },
            Spark.OverUI() with
            {
                Count = 22,
                Speed = (8, 11),
                Drag = 4,
                Life = (0.4f, 0.6f),
                Size = 0.13f,
                Color = Rgba.White,
                EndColor = null,
            },
            Twinkle.OverUI() with { Count = 16, Delay = (0.35f, 0.9f), Life = 0.25f, Radius = 2.1f, Speed = 0 },
            ember with
            {
                Sprites = [Sprite.Named("fx/confetti")],
                Count = 14,
                Speed = (2, 6),
                Life = (1.4f, 2),
                Size = 0.14f,
                Flips = 5,
                Glow = 0,
            },
        ];
        content.AddTemplate(Prefabs.LevelCompleteFireworks, () =>
        {
            var fireworks = EffectsContent.ObjectFor(Prefabs.LevelCompleteFireworks);
            // Switched off before the effect is added, so nothing plays until the object is
            // activated.
            fireworks.Active = false;
            return fireworks.With(new ParticleEffect(firework) { Wander = new Vector2(14, 6), Tints = FireworkColors });
        });
    }

    /// <summary>
    /// Thrown within 25 degrees of straight up and pulled back by a gravity of 14: at a speed of 6
    /// a coin climbs about 36 / 28 = 1.3, ignoring drag. The metal must match a picture, as in
    /// pickups/coin-gold.
    /// </summary>
    private static ParticleLook TossedCoin(string metal) => Of($"pickups/coin-{metal}") with
    {
        Layer = SortingLayers.UpperHitEffects,
        Life = 0.55f,
        Direction = (-25, 25),
        Speed = (4.5f, 6),
        Gravity = 14,
        Size = 0.42f,
        Turn = 0,
        Flips = 6,
        Fade = (0, 0.35f),
    };
}
