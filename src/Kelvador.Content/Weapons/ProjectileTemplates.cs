/*
 * Registers the templates of all that flies or lies in wait: shots, rockets and a mine. Shot<T>
 * builds one template for both sides and leaves the choice of colours to ShotLook. Rocket<T> has
 * no such switch, so homing rockets come in two templates, each with its own art, light and
 * Flight. In the Shots layer the picture has order 0, the halo -1 and the smoke -2, so each lies
 * behind the one before.
 */
using Kelvador.Content.Effects;
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Content.Weapons;

/// <summary>Bullets, shells, rockets and mines. An enemy's shots are red, and the player's never are.</summary>
internal static class ProjectileTemplates
{
    // Under the launch impulse this gives 13 units a second and a range of 7.
    private const float ShotMass = 0.02f;

    // Shots are drawn larger than life, to be seen at the camera's distance.
    private const float PictureStretch = 1.35f;

    private static readonly Rgba PlayersLight = ShotColors.Gunfire.Faded(0.5f);
    private static readonly Rgba EnergyLight = ShotColors.Energy.Faded(0.6f);
    private static readonly Rgba EnemyLight = ShotColors.Hostile.Faded(0.6f);

    // A rocket cruises at thrust / (mass * drag). The drag also decides how soon it flies where it points,
    // and a smaller collider has less inertia and turns faster.
    private static readonly Flight Hunting = new(Mass: 0.005f, Drag: 9, AngularDrag: 26, Radius: 0.05f);
    /// <summary>
    /// With equal thrust, mass * drag sets the speed: 0.0605 here against 0.045 for Hunting, so
    /// this rocket cruises at about 74% of that speed. Its lower drag also makes it slower to
    /// follow its nose, taking about 1/5.5 = 0.18 seconds against 1/9 = 0.11.
    /// </summary>
    private static readonly Flight Dodgeable = new(Mass: 0.011f, Drag: 5.5f, AngularDrag: 24, Radius: 0.08f);
    /// <summary>
    /// Here mass * drag is 0.072, which gives about 63% of Hunting's speed for the same thrust.
    /// </summary>
    private static readonly Flight Steerable = new(Mass: 0.008f, Drag: 9, AngularDrag: 17, Radius: 0.08f);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.simpleBulletPrefab, () => Shot<SimpleBullet>("bullet", radius: 0.07f, PlayersLight, lightSize: 0.7f));
        content.AddTemplate(Prefabs.tripleBulletPrefab, () => Shot<TripleBullet>("triple", radius: 0.08f, EnergyLight, lightSize: 0.7f));
        content.AddTemplate(Prefabs.cannonBulletPrefab, () => Shot<CannonBullet>("shell", radius: 0.1f, PlayersLight, lightSize: 1.2f));
        content.AddTemplate(Prefabs.RicochetBulletPrefab, RicochetShell);
        content.AddTemplate(Prefabs.homingRocketPrefab, () => Rocket<HomingRocket>("rocket-homing", Hunting, PlayersLight).Smoking());
        content.AddTemplate(Prefabs.EnemyHomingRocketPrefab, () => Rocket<HomingRocket>("rocket-enemy", Dodgeable, EnemyLight).Smoking());
        content.AddTemplate(Prefabs.guidedRocketPrefab, () => Rocket<GuidedRocket>("rocket-guided", Steerable, PlayersLight));
        // A sensor detects touches without pushing anything back. Order -1 in the pickups' layer
        // draws the mine beneath coins and bonuses, which have the default order.
        content.AddTemplate(Prefabs.minePrefab, () => new SceneObject("Mine").OnLayer(CollisionLayers.Mines).With(
            new SpriteRenderer { Sprite = Sprite.Named("shots/mine"), SortingLayer = SortingLayers.Pickups, SortingOrder = -1 },
            new CircleCollider { Radius = 0.25f, IsSensor = true },
            new Mine()));
    }

    /// <summary>
    /// A shot starts in the player's colours, and ShotLook holds what it needs to show either
    /// side's. FixedRotation keeps a glancing hit from spinning it. No drag is set, so its speed
    /// comes from the launch impulse and ShotMass: at twice the mass, 13 units a second would
    /// become 6.5.
    /// </summary>
    private static SceneObject Shot<T>(string art, float radius, Rgba playersLight, float lightSize)
        where T : Projectile, new()
    {
        var players = new SideLook(playersLight, Sprite.Named($"shots/{art}"));
        var enemies = new SideLook(EnemyLight, Sprite.Named($"shots/{art}-enemy"));
        var (picture, halo) = (Picture(players.Pictures[0]), Halo(playersLight, lightSize));
        return new SceneObject(typeof(T).Name).OnLayer(CollisionLayers.PlayerBullets).With(
            halo, picture, new ShotLook(picture, halo, players, enemies),
            new Body { Mass = ShotMass, FixedRotation = true }, new CircleCollider { Radius = radius }, new T());
    }

    private static SceneObject RicochetShell()
    {
        var shell = Shot<RicochetBullet>("ricochet", radius: 0.12f, EnergyLight, lightSize: 1.2f);
        // Changes only the shell just built, as each call of Shot makes a new collider and body. A
        // bounce of 1 returns the full speed, where a coin's 0.5 returns half.
        shell.Get<CircleCollider>().Bounce = 1;

        // Swept, so that it bounces off a wall's face and not from inside it.
        shell.Get<Body>().IsFast = true;
        return shell.With(new ParticleEffect(Looks.Twinkle with { Rate = 50, Speed = (0.1f, 0.6f), Life = (0.15f, 0.3f) }));
    }

    /// <summary>
    /// The body may rotate, unlike a shot's, because a rocket has to turn in flight; AngularDrag
    /// damps that turning.
    /// </summary>
    private static SceneObject Rocket<T>(string art, Flight flight, Rgba light)
        where T : Rocket, new() =>
        new SceneObject(typeof(T).Name).OnLayer(CollisionLayers.PlayerBullets).With(
            Halo(light, size: 0.95f),
            Picture(Sprite.Named($"shots/{art}")),
            new Body { Mass = flight.Mass, Drag = flight.Drag, AngularDrag = flight.AngularDrag },
            new CircleCollider { Radius = flight.Radius },
            new T());

    /// <summary>
    /// Returns the rocket, so that it can end a chain of calls. The guided rocket is registered
    /// without it.
    /// </summary>
    internal static SceneObject Smoking(this SceneObject rocket)
    {
        // At a rate of 45 and a life of 0.35 to 0.55, about 16 to 25 puffs exist at once. Raising
        // either number adds to what is drawn for each rocket.
        var trail = Looks.Smoke with
        {
            Layer = SortingLayers.Shots,
            Order = -2,
            Rate = 45,
            Life = (0.35f, 0.55f),
            Size = (0.34f, 0.48f),
            Color = Rgba.Hex(0xf4f1ec, 0.85f),
            Speed = (0, 0.3f),
            Gravity = 0,
        };
        // A child set back by 0.4 turns with the rocket, so the smoke keeps coming from its tail.
        new SceneObject("Exhaust", rocket) { LocalPosition = new Vector2(0, -0.4f) }.Add(new ParticleEffect(trail));
        return rocket;
    }

    private static SpriteRenderer Picture(Sprite sprite) =>
        new() { Sprite = sprite, Stretch = new Vector2(PictureStretch), SortingLayer = SortingLayers.Shots };

    /// <summary>
    /// The player's and the enemy's halos use one sprite and differ only in colour, and Stretch
    /// sets how far the light reaches.
    /// </summary>
    private static SpriteRenderer Halo(Rgba light, float size) => new()
    {
        Sprite = Sprite.Named("fx/glow"),
        Color = light,
        Glow = 0.35f,
        Stretch = new Vector2(size),
        SortingLayer = SortingLayers.Shots,
        SortingOrder = -1,
    };

    /// <summary>
    /// Holds the values that set one rocket's handling apart from another's. Thrust is not among
    /// them, so a change there shifts the cruising speeds worked out above.
    /// </summary>
    private readonly record struct Flight(float Mass, float Drag, float AngularDrag, float Radius);
}
