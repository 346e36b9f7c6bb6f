using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Content.Weapons;

/// <summary>The laser's, the shocker's and the railgun's beams.</summary>
internal static class BeamTemplates
{
    private const float CoreWidth = 0.15f;

    private static readonly Rgba PlayersLight = Rgba.Hex(0x52e0ff);
    private static readonly Rgba EnemyLight = Rgba.Hex(0xff3a2a);

    // The beams flicker through greys. Tints above 1 keep the darkest of those from looking like smoke.
    private static readonly Rgba Bright = Rgba.Grey(1.8f);
    private static readonly Rgba PlayersLightning = new(1.7f, 2.6f, 3);
    private static readonly Rgba EnemyLightning = new(3, 0.6f, 0.4f);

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

    private static SceneObject Straight(string name, string art, float widthFactor) => Beam(
        name,
        widthFactor,
        new SideLook(PlayersLight, Sprite.Named($"shots/beam-{art}")) { Tint = Bright },
        new SideLook(EnemyLight, Sprite.Named($"shots/beam-{art}-enemy")) { Tint = Bright });

    private static SceneObject Lightning()
    {
        Sprite[] frames = [Sprite.Named("shots/beam-shocker-1"), Sprite.Named("shots/beam-shocker-2")];
        return Beam(
            "ShockerBeamGraphics",
            widthFactor: 4,
            new SideLook(PlayersLight, frames) { Tint = PlayersLightning },
            new SideLook(EnemyLight, frames) { Tint = EnemyLightning });
    }

    private static SceneObject Beam(string name, float widthFactor, SideLook players, SideLook enemies)
    {
        var core = Strip(players.Pictures[0], widthFactor, order: 0);
        var halo = Strip(Sprite.Named("shots/beam-halo"), widthFactor + 2.5f, order: -1);
        halo.Glow = 0.45f;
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
