/*
 * Registers the effects of things blowing up: the explosion itself, its scorch mark, smoke, and
 * shards of walls, crates and spawners. Each is mixed from the shared looks by copying one and
 * changing a few values, which leaves the shared look as it was. The looks are made once, at
 * registration or when the class is first used, while the templates make a new object on each
 * call. Systems wait to be told to emit; one-shots play at once and then remove themselves.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Content.Effects.Looks;

namespace Kelvador.Content.Effects;

/// <summary>Explosions, smoke and the pieces of what breaks.</summary>
internal static class BlastEffects
{
    /// <summary>
    /// Must stay above Blast, which copies it: static fields are set in the order they are written.
    /// </summary>
    private static readonly ParticleLook Fire = Of("fx/fire-1", "fx/fire-2", "fx/fire-3") with
    {
        Order = 20,
        Count = 9,
        Delay = (0, 0.05f),
        Life = (0.32f, 0.5f),
        Radius = 0.2f,
        Speed = (3, 7.5f),
        Drag = 7,
        Size = (1, 1.5f),
        Growth = (0.45f, 1.05f),
        Spin = (-160, 160),
        EndColor = Rgba.Hex(0xc4502c),
        Fade = (0, 0.35f),
    };

    // Only the flash and the fire's heart cover tanks and shots. What lingers lies under them, so that the fight stays in view.
    private static readonly ParticleLook[] Blast =
    [
        Of("fx/scorch-1", "fx/scorch-2") with { Layer = SortingLayers.Decals, Life = 2.9f, Size = (1.9f, 2.3f), Fade = (0, 0.6f) },
        DarkSmoke with
        {
            Layer = SortingLayers.Obstacles,
            Order = 10,
            Count = 7,
            Delay = (0.05f, 0.14f),
            Life = (0.6f, 1.05f),
            Radius = 0.4f,
            Speed = (2, 4.6f),
            Drag = 4,
            Size = (1, 1.5f),
        },
        Fire with { Layer = SortingLayers.Obstacles },
        Fire with { Count = 3, Life = (0.2f, 0.3f), Speed = (0.5f, 2), EndColor = Ember, Fade = (0, 0.6f), Glow = 0.3f },
        Of("fx/shockwave") with
        {
            Life = 0.32f,
            Size = 3.8f,
            Growth = (0.2f, 1),
            Fade = (0, 1),
            Color = Rgba.White.Faded(0.6f),
            Glow = 0.4f,
        },
        Light with { Order = 12, Size = 4, Life = 0.18f, Color = Rgba.White.Faded(0.7f), Glow = 0.6f },
        Spark with { Count = 12, Speed = (7, 15), Life = (0.25f, 0.5f), Size = (0.11f, 0.17f) },
        Pop with { Size = 2.1f },
    ];

    public static void Register(ContentLibrary content)
    {
        // Put together by hand and not through AddOneShot, because SelfDestructAfterTime takes the
        // place of the usual effect manager here.
        content.AddTemplate(Prefabs.ExplosionEffect_Flash, () => EffectsContent.ObjectFor(Prefabs.ExplosionEffect_Flash)
            .With(new ParticleEffect(Blast) { PlaysOnStart = true }, new SelfDestructAfterTime()));
        // A plain sprite and not a particle. It starts with the first scorch picture, and the
        // decal component holds the second.
        content.AddTemplate(Prefabs.explosionDecalPrefab, () => EffectsContent.ObjectFor(Prefabs.explosionDecalPrefab).With(
            new SpriteRenderer { Sprite = Sprite.Named("fx/scorch-1"), SortingLayer = SortingLayers.Decals },
            new DisappearingDecal { ExplosionDecal2 = Sprite.Named("fx/scorch-2") }));
        content.AddOneShot(Prefabs.explosionSpark1Prefab, Spark with { Speed = (7, 15) });

        content.AddSystem(Prefabs.smokeEffectPS, Smoke);
        content.AddOneShot(Prefabs.smokeParticlePrefab, Smoke);
        // Paler and thinner than the shared dark smoke, with an opacity of 0.7 against 0.85. The
        // one-shot below keeps the shared colour.
        content.AddSystem(Prefabs.darkSmokeEffectPS, DarkSmoke with { Color = Rgba.Hex(0x6b625e, 0.7f) });
        content.AddOneShot(Prefabs.explosionSmokeParticlePrefab, DarkSmoke);

        // One base for three templates: the system asks for two pieces per emission, while the
        // one-shots keep the look's own count.
        var bricks = Shards(Materials.WallShardParticleMaterial);
        content.AddSystem(Prefabs.wallShardEffectPS, bricks with { Count = 2 });
        content.AddOneShot(Prefabs.wallShardPrefab, bricks);
        // Without speed or spin the pieces stay where they appear, scattered within the radius of
        // 0.3 that Debris gives them.
        content.AddOneShot(Prefabs.stillWallShardPrefab, bricks with { Speed = 0, Spin = 0 });
        content.AddSystem(Prefabs.harderWallShardEffectPS, Shards(Materials.HarderWallShardParticle) with { Count = 2 });
        content.AddSystem(Prefabs.specialWallShardEffectPS, Shards(Materials.SpecialWallShardParticle) with { Count = 2 });
        content.AddSystem(Prefabs.crateShardEffectPS, Shards(Materials.CrateChunkMaterial) with { Count = 2, Size = (0.35f, 0.55f) });

        var scrap = Debris(Sprite.Named("fx/shard-metal-1"), Sprite.Named("fx/shard-metal-2"), Sprite.Named("fx/shard-metal-3"));
        var ember = Of("fx/dot") with
        {
            Order = 30,
            Life = (0.6f, 1.1f),
            Speed = (3, 9),
            Drag = 3.5f,
            Size = (0.18f, 0.3f),
            Color = Ember,
            EndColor = Flame,
        };
        // Two looks in one system, so each emission throws scrap and embers together. The scrap
        // starts at 5 to 12 and with a drag of 4, faster and less braked than the 2.5 to 7 and 5
        // of Debris.
        content.AddSystem(
            Prefabs.ExplodedSpawnerParticleSystemEffect, scrap with { Count = 2, Speed = (5, 12), Drag = 4 }, ember with { Count = 2 });
    }
}
