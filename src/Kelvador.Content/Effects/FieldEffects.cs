/*
 * Registers the effects of the field: rain, snow, track dust, bush leaves, the flash of an
 * arriving unit and the marks shown over enemies. Most are systems, which emit on demand; dust and
 * the arrival flash also come as one-shots that clear themselves away. Variants grow from a common
 * base, such as falling for rain and snow, so a change to a base reaches all that copy it.
 * Directions are in degrees, with 0 up and 180 down.
 */
using Kelvador.Game.Core;
using static Kelvador.Content.Effects.Looks;

namespace Kelvador.Content.Effects;

/// <summary>Weather, dust, leaves, arrivals and the enemies' speech bubbles.</summary>
internal static class FieldEffects
{
    /// <summary>The view of a camera of size 5, with room for the binoculars and for driving on.</summary>
    private static readonly Vector2 Sky = new(26, 16);

    public static void Register(ContentLibrary content)
    {
        // Holds no sprite yet, so each look copied from it must set Sprites. It gives rain and
        // snow the same layer and the same area.
        var falling = Of() with { Layer = SortingLayers.Weather, Box = Sky, Fade = (0.2f, 0.3f) };
        // The streaks fall at 168, which is 12 off straight down. The turn of -12 is 168 - 180, so
        // each picture lies along its path; change the two together. With lives of about 0.325, a
        // rate of 800 keeps some 260 streaks in the air.
        content.AddSystem(Prefabs.RainFallParticleSystemEffect, falling with
        {
            Sprites = [Sprite.Named("fx/rain-streak")],
            Rate = 800,
            Life = (0.25f, 0.4f),
            Direction = 168,
            Speed = (13, 17),
            Turn = -12,
            Size = (0.08f, 0.12f),
        });
        content.AddSystem(Prefabs.RainDropParticleSystemEffect, Of("fx/rain-splash") with
        {
            // Over the fog too, or the splashes would outline what it hides.
            Layer = SortingLayers.Weather,
            Color = Rgba.White.Faded(0.7f),
            Box = Sky,
            Rate = 260,
            Life = (0.3f, 0.45f),
            Size = (0.35f, 0.55f),
            Growth = (0.2f, 1),
            Fade = (0, 0.8f),
        });

        // Slower and longer-lived than rain, with a spread of directions and a spin so that the
        // flakes drift apart.
        var snow =
            falling with { Life = (2.5f, 4), Direction = (140, 175), Speed = (0.9f, 1.9f), Growth = (1.15f, 0.8f), Spin = (-80, 80) };
        // Small dots and larger flakes fall together, about four dots to one flake (110 to 28).
        content.AddSystem(
            Prefabs.SnowParticleSystemEffect,
            snow with { Sprites = [Sprite.Named("fx/snow-dot")], Rate = 110, Size = (0.12f, 0.24f) },
            snow with { Sprites = [Sprite.Named("fx/snowflake")], Rate = 28, Size = (0.24f, 0.38f) });

        // A count of a half asks for less than one puff per emission, which keeps the trail thin
        // behind a moving tank.
        var dust = Of("fx/dust") with
        {
            Layer = SortingLayers.Decals,
            Order = 10,
            Count = 0.5f,
            Life = (0.3f, 0.55f),
            Radius = 0.06f,
            Speed = (0.1f, 0.6f),
            Size = (0.3f, 0.52f),
            Growth = (0.5f, 1.1f),
            Color = Rgba.White.Faded(0.75f),
            Fade = (0, 0.9f),
        };
        content.AddSystem(Prefabs.tracksDirtEffectPS, dust);
        // A one-shot emits just once, so the half is raised to a whole puff.
        content.AddOneShot(Prefabs.tracksDirtPrefab, dust with { Count = 1 });

        content.AddSystem(Prefabs.BushLeaveParticleSystemEffect, Leaves("summer"));
        content.AddSystem(Prefabs.BushLeaveParticleSystemEffectDesert, Leaves("desert"));
        content.AddSystem(Prefabs.BushLeaveParticleSystemEffectWinter, Leaves("winter"));

        ParticleLook[] arrival =
            [Of("fx/glow") with { Order = 22, Life = 0.25f, Size = 2.1f, Fade = (0, 1), Glow = 0.5f }, Ring with { Size = 1.7f }];
        content.AddSystem(Prefabs.SpawnerSpawnEffect_Flash, arrival);
        content.AddOneShot(Prefabs.spawnFlashEffectPrefab, arrival);
        content.AddSystem(Prefabs.SpawnerSpawnEffect_Sparks, Twinkle with { Color = Rgba.Hex(0xfff3c0) });

        content.AddSystem(Prefabs.exclamationParticleSystemEffect, Bubble("exclamation"));
        content.AddSystem(Prefabs.questionParticleSystemEffect, Bubble("question"));
        content.AddSystem(Prefabs.threedotsParticleSystemEffect, Bubble("dots"));
        content.AddSystem(Prefabs.smileyParticleSystemEffect, Bubble("smiley") with { Life = 1.6f });
    }

    /// <summary>
    /// The scenery is part of the sprite's name, so "desert" needs a picture called fx/leaf-desert.
    /// Gravity and Flips are added to what Debris gives.
    /// </summary>
    private static ParticleLook Leaves(string scenery) => Debris(Sprite.Named($"fx/leaf-{scenery}")) with
    {
        Radius = 0.45f,
        Speed = (1, 4),
        Drag = 3,
        Gravity = 1.2f,
        Spin = (-400, 400),
        Flips = 3,
    };

    /// <summary>
    /// Starts upward at 3 and is braked hard by a drag of 7, so the mark hops up and then hangs.
    /// Turn is 0 to keep it upright.
    /// </summary>
    private static ParticleLook Bubble(string mark) => Of($"fx/emote-{mark}") with
    {
        Layer = SortingLayers.HealthBars,
        Order = 100,
        Life = 0.8f,
        Direction = 0,
        Speed = 3,
        Drag = 7,
        Size = 0.62f,
        Growth = (0.6f, 1.05f),
        Turn = 0,
        Fade = (0.05f, 0.25f),
    };
}
