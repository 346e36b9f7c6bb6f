/*
 * Builds three tutorial panels on the canvas and gives each its controller. The move and shoot
 * lessons share a layout, with a header, a description, a picture of keys and a pointer in a ring,
 * while the auto-aim lesson stages a small scene of tanks instead. The helpers return the Image or
 * Label component rather than its object, because the controllers are handed those directly.
 * Whether the player has keys decides which pictures are shown and where the pointer stands.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The three panels that teach moving, shooting and auto-aim, each over its half of the screen.</summary>
internal static class TutorialLessons
{
    private const float Margin = 20;

    // The counters that pop up in the top corners lie over the stick lessons' halves, so the panels begin under them.
    private const float StickPanelTop = GameplayHud.CountersFoot + 8;
    private const float HighlightSize = 6;
    private const float PictureRow = -34;
    /// <summary>
    /// With keys, their picture normally takes the left column and the pointer the right one.
    /// Without them the pointer moves to the middle.
    /// </summary>
    private const float LeftColumn = -76;
    private const float RightColumn = 86;
    private const float AutoaimScale = 0.7f;

    private static readonly Vector2 StickPanel = new(350, 250);
    private static readonly Vector2 AutoaimPanel = new(330, 220);
    /// <summary>
    /// Runs counter-clockwise from the top left, in step with the quarter turns given to the corner
    /// picture. Another order would leave corners facing the wrong way.
    /// </summary>
    private static readonly Vector2[] Corners = [Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight];

    public static void AddTo(SceneObject canvas)
    {
        AddMoveLesson(canvas);
        AddShootLesson(canvas);
        AddAutoaimLesson(canvas);
    }

    private static void AddMoveLesson(SceneObject canvas)
    {
        // A static pad shows through where the keys would be, and takes the pointer's part.
        var keysX = GlobalCommons.Progress.UseStaticControls ? RightColumn : LeftColumn;
        var lesson = AddPanel(canvas, "MoveTutorial", StickPanel).Docked(Anchor.TopLeft, Margin, -StickPanelTop);
        lesson.Add(new MoveTutorialController
        {
            TutorialBG = AddBackground(lesson, "TutorialBG"),
            Header = AddHeader(lesson, "MoveTutorialText", 40),
            Description = AddStickDescription(lesson, "MoveTutoriaDescriptionlText", "hud/keys-move", keysX),
            TouchCenter = AddBesideKeys(lesson, "TutorialTouchCenter", "hud/touch-ring"),
            TouchPointer = AddBesideKeys(lesson, "MoveTutorialTouch", HudParts.HasKeys ? "hud/mouse" : "hud/hand"),
        });
    }

    private static void AddShootLesson(SceneObject canvas)
    {
        // Mirrors the move lesson: offsets count from the docked corner, so the margin is negative
        // here to bring the panel in from the right edge.
        var lesson = AddPanel(canvas, "ShootTutorial", StickPanel).Docked(Anchor.TopRight, -Margin, -StickPanelTop);
        lesson.Add(new ShootTutorialController
        {
            TutorialBG = AddBackground(lesson, "ShootTutorialBG"),
            Header = AddHeader(lesson, "ShootTutorialText", 40),
            Description = AddStickDescription(lesson, "ShootTutoriaDescriptionlText", "hud/keys-fire", LeftColumn),
            TouchCenter = AddBesideKeys(lesson, "ShootTutorialTouchCenter", "hud/touch-ring"),
            TouchPointer = AddBesideKeys(lesson, "ShootTutorialTouch", HudParts.HasKeys ? "hud/mouse" : "hud/hand"),
        });
    }

    // It plays during the last fight, so it keeps small, low and out of the way.
    private static void AddAutoaimLesson(SceneObject canvas)
    {
        // The scale applies to the whole panel, so its 330 by 220 take up 231 by 154 on the
        // canvas. Everything inside is still laid out in the unscaled size.
        var lesson = AddPanel(canvas, "AutoaimTutorial", AutoaimPanel).Docked(Anchor.BottomRight, -12, 12).Scaled(AutoaimScale);
        var background = AddBackground(lesson, "AutoaimTutorialBG");
        // The scene is built on the background's own object, which puts it under the header and
        // the description, as those are added to the lesson later.
        AddDemonstration(background.Owner);

        var header = AddHeader(lesson, "AutoaimTutorialText", 26);
        var description = lesson.AddHeading("AutoaimTutoriaDescriptionlText", "", 14, 316).At(Anchor.Top, 0, -52);
        var trim = description.AddTrim();
        trim.AddKeys("Key", "hud/key-auto-aim").Scaled(0.8f).At(-108, 26);
        trim.AddKeys("Mouse", "hud/mouse").Scaled(0.64f).At(108, 26);
        // The label is taken from the description's object, and the key and mouse pictures hang
        // from that object through its trim, so they show and fade with the text.
        lesson.Add(new AutoaimTutorialController { TutorialBG = background, Header = header, Description = description.Get<Label>() });
    }

    /// <summary>
    /// Lays out the opening positions: two enemies above, the player's tank below between them, a
    /// flash over each enemy, and a hand beside the touch spot. Objects added later lie over
    /// earlier ones, so the flashes cover the tanks.
    /// </summary>
    private static void AddDemonstration(SceneObject stage)
    {
        AddTank("AutoaimTutorialEnemyTank", "units/enemy-hull-1-machinegun", "units/enemy-gun-machinegun", new(-110, 4), 228);
        AddTank("AutoaimTutorialEnemyTank2", "units/enemy-hull-1-machinegun", "units/enemy-gun-machinegun", new(40, 4), 132);
        AddTank("AutoaimTutorialTank", "units/player-hull-1", "units/player-gun-machinegun", new(-35, -64), 0);
        stage.AddIcon("EnemyExplosion", "fx/flash", 80).At(-110, 4);
        stage.AddIcon("EnemyExplosion2", "fx/flash", 80).At(40, 4);
        stage.AddIcon("AutoaimCrosshair", "world/pointer-autoaim", 64);
        stage.AddPicture("AutoaimTutorialTouchCenter", "hud/touch-spot").At(104, -26);
        stage.AddPicture("AutoaimTutorialTouch", "hud/touch-ring").At(104, -26);
        stage.AddPicture("ThumbImage", "hud/hand").Pivoted(Anchor.Bottom).At(112, -98);

        void AddTank(string name, string hull, string gun, Vector2 place, float heading)
        {
            // The hull comes first so that the turret is drawn over it. Both get the same place
            // and heading, and only their names differ, by the ending Base or Turret.
            foreach (var (part, sprite) in (ReadOnlySpan<(string, string)>)[("Base", hull), ("Turret", gun)])
            {
                var picture = Sprite.Named(sprite);
                var size = picture.Size * 0.36f;
                // Takes the sprite's own pivot, so that hull and turret meet at their pivots and
                // each turns about its own, not about the middle of its picture.
                stage.AddImage(name + part, sprite, size.X, size.Y).Pivoted(picture.Pivot).At(place.X, place.Y).LocalRotation = heading;
            }
        }
    }

    /// <summary>
    /// The group does not block clicks, so a lesson lying over the level leaves them to what is
    /// underneath.
    /// </summary>
    private static SceneObject AddPanel(SceneObject canvas, string name, Vector2 size) =>
        canvas.AddBox(name, size.X, size.Y).With(new Group { BlocksClicks = false });

    private static Image AddBackground(SceneObject lesson, string name)
    {
        var background = lesson.AddImage(name, null).Filling().Tinted(Rgba.Black);
        // Half the panel less the strip's thickness, so that a strip stays inside the edge. On a
        // panel 250 high this gives 122, and a strip 6 thick ends exactly at 125. The panel must
        // already have its size here.
        var reach = (lesson.Box!.Size - new Vector2(HighlightSize)) / 2;
        AddHighlight(reach.Y, BorderSlideImage.SlidePosition.Up);
        AddHighlight(-reach.Y, BorderSlideImage.SlidePosition.Down);
        for (var turn = 0; turn < Corners.Length; turn++)
        {
            // Points from the corner to the middle. With anchors that run from 0 to 1, the top
            // left gives (0.5, -0.5) * 26, or 13 right and 13 down.
            var inward = (Anchor.Center - Corners[turn]) * 26;
            background.AddPicture("CornerImage", "hud/lesson-corner").At(Corners[turn], inward.X, inward.Y).LocalRotation = 90 * turn;
        }

        return background.Get<Image>();

        void AddHighlight(float y, BorderSlideImage.SlidePosition edge) => background
            .AddImage("Highlight", Skin.Dot, HighlightSize, HighlightSize).At(0, y).Add(new BorderSlideImage { currentPosition = edge });
    }

    /// <summary>
    /// Both the width and the drop from the top grow with the font: size 40 gives a box 260 wide,
    /// centred 40 below the edge, and size 26 gives one 232 wide, centred 26 below.
    /// </summary>
    private static Label AddHeader(SceneObject lesson, string name, float size) =>
        lesson.AddHeading(name, "", size, 180 + size * 2).At(Anchor.Top, 0, -size).Tinted(Theme.Gold).Get<Label>();

    private static Label AddStickDescription(SceneObject lesson, string name, string keys, float keysX)
    {
        var description = lesson.AddHeading(name, "", 19, 330).At(0, 46);
        // The keys are a child of the description, so its own height is taken off to bring them to
        // the panel's picture row: -34 - 46 = -80 from the description. Moving the description
        // therefore leaves the keys in place.
        description.AddTrim().AddKeys("Keys", keys).At(keysX, PictureRow - description.Box!.Y);
        return description.Get<Label>();
    }

    /// <summary>
    /// Ring and pointer are both placed here, so they share one centre, 4 below the picture row.
    /// </summary>
    private static Image AddBesideKeys(SceneObject lesson, string name, string sprite) =>
        lesson.AddPicture(name, sprite).At(HudParts.HasKeys ? RightColumn : 0, PictureRow - 4).Get<Image>();
}
