using Kelvador.Game.Core;
using static Kelvador.Content.Effects.Looks;

namespace Kelvador.Content.Effects;

/// <summary>Muzzle flares, spent casings and what a shot leaves where it ends.</summary>
internal static class GunEffects
{
    public static void Register(ContentLibrary content)
    {
        content.AddSystem(
            Prefabs.shotFlareEffectPS,
            Light with { Size = 1.5f, Life = 0.09f, Color = Rgba.White.Faded(0.6f) },
            Of("fx/muzzle-round") with { Order = 40, Life = 0.07f, Size = (0.55f, 0.72f), Growth = (0.8f, 1.1f), Fade = (0, 0.3f) });

        ParticleLook[] hit = [Light with { Size = 1.1f, Color = Rgba.White.Faded(0.7f) }, Pop with { Size = (0.42f, 0.6f) }, Spark with { Count = 3 }];
        content.AddSystem(Prefabs.hitEffectPS, hit);
        content.AddOneShot(Prefabs.hitEffectPrefab, hit);
        content.AddSystem(Prefabs.BulletHitSparksParticleSystemEffect, Spark with { Color = Rgba.White, EndColor = Ember });
        content.AddOneShot(Prefabs.sparkEffectParticlePrefab, Spark);

        var wisp = Of("fx/smoke-soft") with { Life = 0.25f, Size = 0.4f, Growth = (0.4f, 1), Color = Rgba.White.Faded(0.6f), Fade = (0, 0.9f) };
        content.AddSystem(Prefabs.bulletDisappearEffectPS, wisp);
        content.AddOneShot(Prefabs.bulletDisappearEffectPrefab, wisp);
        content.AddSystem(Prefabs.MissileLaunchSmokeParticleSystemEffect, Smoke with { Count = 4, Direction = (150, 210), Speed = (1, 3) });

        var glint = Twinkle with { Speed = (0.3f, 1.4f), Size = (0.25f, 0.42f), Life = (0.2f, 0.4f) };
        content.AddSystem(Prefabs.laserHitEffectPS, glint);
        content.AddOneShot(Prefabs.laserHitEffectPrefab, glint);
        content.AddSystem(
            Prefabs.railgunBeamEffectPS,
            Ring with { Size = (0.42f, 0.55f), Life = (0.35f, 0.5f), Color = Rgba.Hex(0xe6d2ff) },
            glint with { Color = Rgba.Hex(0xf0e4ff), Size = (0.14f, 0.24f) });

        content.AddSystem(Prefabs.BulletSleevesMachinegunParticleSystemEffect, Casing("machinegun", 0.15f));
        content.AddSystem(Prefabs.BulletSleevesMinigunParticleSystemEffect, Casing("minigun", 0.14f));
        content.AddSystem(Prefabs.BulletSleevesShotgunParticleSystemEffect, Casing("shotgun", 0.17f));
        content.AddSystem(Prefabs.BulletSleevesCannonParticleSystemEffect, Casing("cannon", 0.2f));
        content.AddSystem(Prefabs.BulletSleevesBlasterParticleSystemEffect, Casing("blaster", 0.15f));
    }

    private static ParticleLook Casing(string gun, float size) => Debris(Sprite.Named($"fx/casing-{gun}")) with
    {
        Layer = SortingLayers.Shadows,
        Order = 10,
        Life = (0.9f, 1.3f),
        Radius = 0.05f,
        Direction = (-125, -85),
        Speed = (4.5f, 7),
        Size = size,
    };
}
