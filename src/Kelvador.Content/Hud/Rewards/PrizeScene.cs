using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>A gift box that drops on a stage, to be punched open.</summary>
internal static class PrizeScene
{
    private const float FloorY = -3.7f;
    private const float CeilingY = 5.6f;
    private const float BoxSide = 2;
    private const float WallHeight = 40;

    public static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(RewardsContent.CanvasHeight);
        RewardsContent.AddStage();
        AddWatermark(canvas, "AwesomeText", 60).At(0, 186).Tinted(Rgba.Hex(0xffff70));
        AddWatermark(canvas, "CountdownText", 100);
        AddResults(canvas);

        const float wallWidth = 2 * PrizeSceneController.WallOffset;
        AddSolid(PrizeController.FloorName, new Vector2(0, FloorY - 5), new Vector2(wallWidth, 10));
        AddSolid("Ceiling", new Vector2(0, CeilingY + 5), new Vector2(wallWidth, 10));
        AddSolid("LeftWall", new Vector2(-2 * wallWidth, 0), new Vector2(wallWidth, WallHeight));
        AddSolid("RightWall", new Vector2(2 * wallWidth, 0), new Vector2(wallWidth, WallHeight));

        // A punch lifts a box this heavy about half the height of the screen, for a second and a half.
        var whole = Sprite.Named("menus/prize/box");
        var box = new SceneObject("Prize") { Position = new Vector2(0, 4) }.OnLayer(CollisionLayers.PrizeBox).With(
            new SpriteRenderer { Sprite = whole, SortingLayer = SortingLayers.Obstacles },
            new Body { Mass = 2, GravityScale = 1.6f, AngularDrag = 1 },
            new BoxCollider { Size = new Vector2(BoxSide), Friction = 0.6f, Bounce = 0.15f },
            new PrizeController());

        var scene = canvas.Add(new PrizeSceneController
        {
            prizeNormal = whole,
            prizeFlash = whole.Flash!,
            prizeSprites = [Damaged("scuffed"), Damaged("cracked"), Damaged("cracked"), Damaged("bursting")],
        });
        canvas.AddImage("PunchCue", "menus/prize/pointer", 84, 84).With(new PunchCue(scene, box));

        static Sprite Damaged(string stage) => Sprite.Named($"menus/prize/box-{stage}");
    }

    // These lines are shown half transparent, where an outline would turn them muddy.
    private static SceneObject AddWatermark(SceneObject canvas, string name, float fontSize) =>
        canvas.AddBox(name, 860, fontSize * 1.4f)
            .With(new Label { FontSize = fontSize, MinFontSize = fontSize / 2, Bold = true, Wrap = false });

    private static void AddSolid(string name, Vector2 place, Vector2 size) =>
        new SceneObject(name) { Position = place }.OnLayer(CollisionLayers.Obstacles)
            .Add(new BoxCollider { Size = size, Friction = 0.6f });

    private static void AddResults(SceneObject canvas)
    {
        // The block shows only once the box is open. Its glow lies over the middle, where Enter looks for the screen it belongs to.
        var block = canvas.AddBox("ResultsBlock").Filling().With(new Group());
        block.AddImage("Glow", Skin.Glow, 640, 520).At(0, 10).Tinted(Rgba.Hex(0xffe9a8, 0.7f)).TakingClicks();
        block.AddHeading("ResultsAwesomeText", "", 58, 760).At(0, 186);
        block.AddImage("Payout", "menus/prize/payout", 360, 260).At(0, -10);
        block.AddHeading("ProfitText", "0", 50, 236).At(32, -97).Tinted(Theme.Gold).AboveEffects();
        block.Add(block.AddWayOut().PressedByEnter());
    }
}
