using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Content.Weapons;

/// <summary>The laser's, the shocker's and the railgun's beams.</summary>
internal static class BeamTemplates
{
    private const float CoreWidth = 0.15f;

    private static readonly Rgba PlayersLight = Rgba.Hex(0x52e0ff);
    private static readonly Rgba EnemyLight = Rgba.Hex(0xff3a2a);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.laserBeamPrefab, () => Straight("LaserBeam", "laser", widthFactor: 2.2f).With(new LaserBeam()));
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
        new SideLook(PlayersLight, Sprite.Named($"shots/beam-{art}")),
        new SideLook(EnemyLight, Sprite.Named($"shots/beam-{art}-enemy")));

    private static SceneObject Lightning()
    {
        Sprite[] frames = [Sprite.Named("shots/beam-shocker-1"), Sprite.Named("shots/beam-shocker-2")];
        return Beam("ShockerBeamGraphics", widthFactor: 4, new SideLook(PlayersLight, frames), new SideLook(EnemyLight, frames));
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
