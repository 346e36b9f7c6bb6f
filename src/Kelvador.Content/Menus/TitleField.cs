/*
 * Strews bushes and scorch marks over the title's battlefield when the component starts. OnStart
 * reads the scenery from the battle controller it was given, picks the bush sprite to match, and
 * passes a position for each item to Place, which creates the object and its renderer. The centres
 * are fixed tables; the turn of each thicket and the size of each item come from the cosmetic
 * random source.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using static Kelvador.Game.World.TileMap;

namespace Kelvador.Content.Menus;

/// <summary>Dresses the title's battlefield, once its scenery is known, with things that tanks can drive under or over.</summary>
internal sealed class TitleField(MainMenuTanksController battle) : Component
{
    private const float ThicketRadius = 0.75f;

    // Around the edge of what the drifting camera sees, which leaves the middle to the tanks.
    private static readonly (float X, float Y, int Bushes)[] Thickets =
    [
        (-10.4f, -1.8f, 4), (-12.4f, 1.6f, 3), (-9.6f, 5.8f, 3), (-4.6f, 7.2f, 2), (-3.6f, -6.2f, 3), (-11, -6.6f, 4), (-6.6f, -3, 1),
        (10.6f, -2.6f, 4), (12.4f, 1.4f, 3), (10, 5.6f, 4), (4.4f, 7, 2), (3.4f, -6.6f, 2), (10.2f, -7.2f, 3), (7.4f, -0.8f, 1),
    ];

    private static readonly Vector2[] Craters = [new(-7.6f, -0.9f), new(5.4f, -3.4f), new(-1.4f, -4.6f), new(6.6f, 5.2f), new(-6, 4.9f)];

    protected override void OnStart()
    {
        // The scenery is read once, here, so the controller must have chosen it by now. Tile types
        // other than desert and winter get summer bushes.
        var bush = battle.Scenery switch
        {
            TilesType.DesertTiles => "world/bush-desert",
            TilesType.WinterTiles => "world/bush-winter",
            _ => "world/bush-summer",
        };
        foreach (var (x, y, bushes) in Thickets)
        {
            var turn = Rng.Cosmetic.Angle;
            // The bushes stand at equal angles on a circle around the listed centre: four are 90
            // degrees apart, and a single one still lies 0.75 away from it.
            for (var i = 0; i < bushes; i++)
                Place(bush, new Vector2(x, y) + Vector2.FromAngle(turn + 360f * i / bushes) * ThicketRadius, SortingLayers.Bushes);
        }

        // The sprites take turns: the five craters get scorch 1, 2, 1, 2, 1.
        foreach (var (index, crater) in Craters.Index())
            Place($"fx/scorch-{index % 2 + 1}", crater, SortingLayers.Decals).Alpha = 0.5f;
    }

    private SpriteRenderer Place(string sprite, Vector2 position, int layer) =>
        new SceneObject("Dressing", Owner) { Position = position, LocalScale = new Vector2(Rng.Cosmetic.Range(0.85f, 1.2f)) }
            .Add(new SpriteRenderer { Sprite = Sprite.Named(sprite), SortingLayer = layer });
}
