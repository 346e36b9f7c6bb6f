/*
 * Registers the beams' logic objects, their graphics and the spot where a beam hits. Laser and
 * railgun carry logic and graphics on one object, while the shocker keeps them in two templates.
 * Straight and Lightning both describe a player's and an enemy's look and pass them to Beam, which
 * lays a bright core over a wider halo and gives both lines to a BeamLook.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Content.Weapons;

/// <summary>The laser's, the shocker's and the railgun's beams.</summary>
internal static class BeamTemplates
{
    private const float CoreWidth = 0.15f;

    // The beams flicker through greys. A tint above 1 keeps the darkest of those from looking like smoke.
    private static readonly Rgba Bright = Rgba.Grey(2.4f);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.laserBeamPrefab, () => Straight("LaserBeam", "laser", widthFactor: 2.6f).With(new LaserBeam()));
        content.AddTemplate(Prefabs.railgunBeamPrefab, () => Straight("RailgunBeam", "railgun", widthFactor: 4).With(new RailgunBeam()));
        content.AddTemplate(Prefabs.shockerBeamPrefab, () => new SceneObject("ShockerBeam").With(new ShockerBeam()));
        content.AddTemplate(Prefabs.ShockerBeamGraphics, Lightning);
        content.AddTemplate(Prefabs.BeamHitPointPrefab, () => new SceneObject("LaserHitPoint").With(new SpriteRenderer
        {
            Sprite = Sprite.Named("shots/beam-hit"),
            Glow = 0.7f,
            SortingLayer = SortingLayers.LaserRailgunBeams,
            SortingOrder = 1,
        }));
    }

    /// <summary>
    /// The art name yields both sides' sprites: "laser" gives shots/beam-laser and
    /// shots/beam-laser-enemy, so both must exist.
    /// </summary>
    private static SceneObject Straight(string name, string art, float widthFactor) => Beam(
        name,
        widthFactor,
        new SideLook(ShotColors.Energy, Sprite.Named($"shots/beam-{art}")) { Tint = Bright },
        new SideLook(ShotColors.Hostile, Sprite.Named($"shots/beam-{art}-enemy")) { Tint = Bright });

    private static SceneObject Lightning() => Beam(
        "ShockerBeamGraphics",
        widthFactor: 4,
        new SideLook(ShotColors.Energy, Arcs("own-arc")) { Tint = Bright },
        new SideLook(ShotColors.Hostile, Arcs("enemy-arc")) { Tint = Bright });

    /// <summary>
    /// Range takes a start and a count, so this gives frames 1, 2 and 3, such as
    /// shots/beam-shocker-1-own-arc.
    /// </summary>
    private static Sprite[] Arcs(string side) =>
        [.. Enumerable.Range(1, 3).Select(frame => Sprite.Named($"shots/beam-shocker-{frame}-{side}"))];

    private static SceneObject Beam(string name, float widthFactor, SideLook players, SideLook enemies)
    {
        // The core starts with the player's first picture, so a look needs at least one.
        var core = Strip(players.Pictures[0], widthFactor, order: 0);
        // Adding 2.5 to the factor makes the halo wider by 0.15 * 2.5 = 0.375 whatever the beam.
        // The laser's core is 0.39 wide and its halo 0.765. Order -1 keeps it behind the core.
        var halo = Strip(Sprite.Named("shots/beam-halo"), widthFactor + 2.5f, order: -1);
        halo.Glow = 0.25f;
        return new SceneObject(name).With(halo, core, new BeamLook(core, halo, players, enemies));
    }

    private static Line Strip(Sprite sprite, float widthFactor, int order) => new()
    {
        Sprite = sprite,
        StartWidth = CoreWidth,
        EndWidth = CoreWidth,
        WidthFactor = widthFactor,
        SortingLayer = SortingLayers.LaserRailgunBeams,
        SortingOrder = order,
    };
}
