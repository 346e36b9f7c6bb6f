/*
 * Registers what a gun shows: the flare at the muzzle, the hit, the wisp of a spent bullet,
 * missile smoke, laser and railgun glints, and the casings thrown out. Register first mixes a few
 * local looks and then combines them, so the flare and the hit share their glow and sparks. Where
 * an effect has both a system and a one-shot, both use the same looks and change together.
 */
using Kelvador.Game.Core;
using static Kelvador.Content.Effects.Looks;

namespace Kelvador.Content.Effects;

/// <summary>Muzzle flares, spent casings and what a shot leaves where it ends.</summary>
internal static class GunEffects
{
    public static void Register(ContentLibrary content)
    {
        // Flares and hits take the colour of their shot, around a white heart. Their light is kept small, or it would hide the tank.
        var aura = Of("fx/glow") with { Order = 30, Life = 0.1f, Fade = (0, 1), Color = Rgba.White.Faded(0.6f), Glow = 0.4f };
        // The flare draws this twice: large in the shot's colour, then at 0.38 and one order
        // higher with KeepsColor, which makes the white heart.
        var tongue =
            Of("fx/muzzle") with { Order = 40, Life = 0.075f, Turn = 0, Size = (0.58f, 0.74f), Growth = (0.8f, 1.1f), Fade = (0, 0.3f) };
        // White and without an end colour, so that the shot's tint shows as it is and does not run
        // into the orange of the shared spark.
        var spark = Spark with { Color = Rgba.White, EndColor = null, Glow = 0 };
        content.AddSystem(
            Prefabs.shotFlareEffectPS,
            aura with { Size = 1.3f },
            tongue,
            tongue with { Order = 41, Size = 0.38f, KeepsColor = true },
            spark with { Count = 1.5f, Direction = (-28, 28), Speed = (7, 12), Life = (0.1f, 0.2f) });

        // Takes its timing and growth from Pop, but has its own picture and tilts by no more than
        // 12 degrees either way.
        var burst = Pop with { Sprites = [Sprite.Named("fx/burst")], Turn = (-12, 12) };
        ParticleLook[] hit =
        [
            aura with { Size = 0.95f },
            burst with { Size = (0.58f, 0.72f) },
            burst with { Order = 41, Size = 0.34f, KeepsColor = true },
            spark with { Count = 3 },
        ];
        content.AddSystem(Prefabs.hitEffectPS, hit);
        content.AddOneShot(Prefabs.hitEffectPrefab, hit);
        // These sparks start white and cool to Ember, whereas the plain one-shot below goes from
        // Ember to Flame.
        content.AddSystem(Prefabs.BulletHitSparksParticleSystemEffect, Spark with { Color = Rgba.White, EndColor = Ember });
        content.AddOneShot(Prefabs.sparkEffectParticlePrefab, Spark);

        var wisp =
            Of("fx/smoke-soft") with { Life = 0.25f, Size = 0.4f, Growth = (0.4f, 1), Color = Rgba.White.Faded(0.6f), Fade = (0, 0.9f) };
        content.AddSystem(Prefabs.bulletDisappearEffectPS, wisp);
        content.AddOneShot(Prefabs.bulletDisappearEffectPrefab, wisp);
        // The directions lie 30 degrees either side of 180, so the smoke goes out behind the
        // missile.
        content.AddSystem(Prefabs.MissileLaunchSmokeParticleSystemEffect, Smoke with { Count = 4, Direction = (150, 210), Speed = (1, 3) });

        var glint = Twinkle with { Speed = (0.3f, 1.4f), Size = (0.25f, 0.42f), Life = (0.2f, 0.4f) };
        content.AddSystem(Prefabs.laserHitEffectPS, glint);
        content.AddOneShot(Prefabs.laserHitEffectPrefab, glint);
        // The glints keep their own colour, while the rings remain open to a tint.
        content.AddSystem(
            Prefabs.railgunBeamEffectPS,
            Ring with { Size = (0.5f, 0.7f), Life = (0.35f, 0.5f), Glow = 0 },
            glint with { Size = (0.16f, 0.28f), KeepsColor = true });

        content.AddSystem(Prefabs.BulletSleevesMachinegunParticleSystemEffect, Casing("machinegun", 0.15f));
        content.AddSystem(Prefabs.BulletSleevesMinigunParticleSystemEffect, Casing("minigun", 0.14f));
        content.AddSystem(Prefabs.BulletSleevesShotgunParticleSystemEffect, Casing("shotgun", 0.17f));
        content.AddSystem(Prefabs.BulletSleevesCannonParticleSystemEffect, Casing("cannon", 0.2f));
        content.AddSystem(Prefabs.BulletSleevesBlasterParticleSystemEffect, Casing("blaster", 0.15f));
    }

    /// <summary>
    /// Direction 0 is straight ahead, so -125 to -85 throws the casing to one side and mostly a
    /// little backwards. The order of 10 replaces the -10 of Debris, and the gun's name must match
    /// a picture, as in fx/casing-minigun.
    /// </summary>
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
