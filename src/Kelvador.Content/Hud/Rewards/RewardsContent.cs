using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The scenes that hand out prizes and praise, and what flies about in them.</summary>
public static class RewardsContent
{
    public const string TransitScene = "PlayAdScene";

    internal const float CanvasHeight = 600;

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Prize, PrizeScene.Build);
        content.AddScene(Scenes.RewardedAd, RewardedVideoScene.Build);
        content.AddScene(Scenes.Completed, ClosingScene.Build);
        content.AddScene(TransitScene, () => Surfaces.CameraAndCanvas(CanvasHeight).Add<PlayAdSceneController>());
        content.AddTemplate(Prefabs.PrizeCoin, Coin);
        content.AddTemplate(Prefabs.PrizeParticle, Splinter);
        content.AddTemplate(Prefabs.x1Image, () => Multiplier("x1"));
        content.AddTemplate(Prefabs.x2Image, () => Multiplier("x2"));
    }

    /// <summary>The curtained stage, on a canvas behind the boxes and their smoke.</summary>
    internal static void AddStage()
    {
        var stage = Surfaces.NewCanvas(CanvasHeight, "Stage");

        // Above the decals, or a blast would leave its scorch mark hanging in the air.
        stage.Get<Canvas>().SortingLayer = SortingLayers.Shadows;
        stage.AddImage("Wall", "menus/prize/wall").Filling();
        stage.AddRays("Rays", 1100, Rgba.Hex(0xffd9f6, 0.16f)).At(0, -40);
        stage.AddImage("Floor", "menus/prize/floor", stage.Box!.Width, 120).Docked(Anchor.Bottom);
        stage.AddImage("Bunting", "menus/prize/bunting", stage.Box.Width, 80).Docked(Anchor.Top);
        stage.AddImage("LeftCurtain", "menus/prize/curtain", 130, 520).At(Anchor.TopLeft, 65, -260);
        stage.AddImage("RightCurtain", "menus/prize/curtain", 130, 520).At(Anchor.TopRight, -65, -260).LocalScale = new Vector2(-1, 1);
    }

    /// <summary>The way out of a prize scene, which can be faded as a whole.</summary>
    internal static SceneObject AddWayOut(this SceneObject parent) =>
        parent.AddButton("BackButton", "OK", 220, 56, Tone.Main).At(0, -223).With(new Group());

    private static SceneObject Coin() => new SceneObject("PrizeCoin").OnLayer(CollisionLayers.PrizeCoins).With(
        new SpriteRenderer { Sprite = Sprite.Named("pickups/coin-gold"), SortingLayer = SortingLayers.Turrets, Stretch = new(1.6f) },
        new Body { Mass = 0.7f, GravityScale = 2 },
        new CircleCollider { Radius = 0.25f },
        new PrizeCoin());

    private static SceneObject Splinter() => new SceneObject("PrizeParticle").Scaled(1.4f).With(
        new SpriteRenderer { SortingLayer = SortingLayers.Shots },
        new Body { GravityScale = 1.6f },
        new PrizeParticle { particleSprites = [.. Enumerable.Range(1, 4).Select(i => Sprite.Named($"menus/prize/splinter-{i}"))] });

    private static SceneObject Multiplier(string name) => Surfaces.NewImage($"{name}Image", $"menus/prize/{name}", 180, 180);
}
