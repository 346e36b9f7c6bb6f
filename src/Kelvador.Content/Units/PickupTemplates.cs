using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Content.Units;

/// <summary>The templates of coins and of everything that a crate can drop.</summary>
public static class PickupTemplates
{
    // The pushes and pulls on a coin are tiny. A heavier one would never reach the tank, and a won level would never end.
    private const float CoinMass = 0.0001f;
    private const float CoinDrag = 5;
    private const float CoinRadius = 0.15f;
    private const float PickupRadius = 0.33f;
    private const float FlyoffSize = 64;

    // Drawn larger than life, to be made out at the camera's distance.
    private const float PictureStretch = 1.2f;

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.coinBonusPrefab, Coin);
        content.AddTemplate(Prefabs.BonusFlyoffImagePrefab, Flyoff);
        foreach (var kind in BonusKinds.All)
        {
            if (kind.Template is { } template)
                content.AddTemplate(template, () => Pickup(kind).With(new CircleCollider { Radius = PickupRadius, IsSensor = true }));
        }
    }

    private static SceneObject Coin() => Pickup(BonusKinds.Of(BonusController.BonusType.coinBonus)).With(
        new Body { Mass = CoinMass, Drag = CoinDrag, FixedRotation = true },
        new CircleCollider { Radius = CoinRadius, Bounce = 0.5f });

    private static SceneObject Pickup(BonusKind kind) => new SceneObject(kind.Type.ToString())
        .OnLayer(CollisionLayers.Pickups)
        .With(new SpriteRenderer { Sprite = kind.Sprite, Stretch = new Vector2(PictureStretch), SortingLayer = SortingLayers.Pickups })
        .With(new BonusController { bonusType = kind.Type });

    private static SceneObject Flyoff()
    {
        var flyoff = new SceneObject("BonusFlyoffImage").With(new Image { TakesClicks = false }, new BonusFlyoff());
        Box.Of(flyoff).Pin(Anchor.Bottom, Vector2.Zero, new Vector2(FlyoffSize));
        return flyoff;
    }
}
