/*
 * Builds the parts of the HUD that appear over play for a while: bonus timers, objective cards,
 * the fight sign and the achievement plate. Register hands three of them to the content library as
 * factories, while AddBonusRow and AddObjectivePanel build straight into the object they are
 * given. Pictures that depend on the game's state start without a sprite, and their controllers
 * receive arrays of sprites in the order of an enum's values.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Units;

namespace Kelvador.Content.Hud;

/// <summary>The cards, signs and timers that come and go over a level.</summary>
public static class HudOverlays
{
    private const float BonusSize = 52;

    /// <summary>
    /// Each read builds a new array, ordered by the enum's numeric values. An index equals its enum
    /// value only while those values run 0, 1, 2 without gaps. The member's name is part of the
    /// sprite's name, so renaming a member means renaming its picture too.
    /// </summary>
    private static Sprite[] ObjectiveIcons =>
        [.. Enum.GetValues<LittleTarget.TargetTypes>().Select(type => Sprite.Named($"hud/objective-{type}"))];

    public static void Register(ContentLibrary content)
    {
        // The methods are passed, not called, so no object is built and no sprite is looked up
        // during registration.
        content.AddTemplate(Prefabs.FightSign, NewFightSign);
        content.AddTemplate(Prefabs.CurrentTargetController, NewObjectiveCard);
        content.AddTemplate(Prefabs.NewAchievementPlate, NewPlate);
    }

    /// <summary>
    /// Builds no timer itself. The container gets three functions, and a timer comes into being
    /// when one of them is called with the row to put it in.
    /// </summary>
    internal static SceneObject AddBonusRow(SceneObject hud) => hud.AddRow("BonusContainer", 2).With(new TankBonusContainer
    {
        _freeze = row => AddBonusTimer(row, "FreezeTimer", "pickups/freeze"),
        _invisibility = row => AddBonusTimer(row, "InvisibilityTimer", "pickups/invisibility"),
        _powerUp = row => AddBonusTimer(row, "DoubleDamageTimer", "pickups/double-damage"),
    });

    internal static void AddObjectivePanel(SceneObject canvas)
    {
        var panel = canvas.AddBox(nameof(ObjectiveCompletePanelController), 320, 100).At(0, 130);
        var plate = panel.AddPlate("ObjectiveCompleteBackground", 340, 96).TakingClicks(false).With(new Group());
        plate.AddRays("Rays", 150, Theme.Gold.Faded(0.6f)).At(Anchor.Left, 50, 1);
        plate.AddImage("ObjectiveCompletedImage", null, 72, 72).At(Anchor.Left, 50, 1);
        plate.AddIcon("Tick", Icons.Check, 36).At(Anchor.Left, 76, -22).Tinted(Theme.Green);
        // The heading is 228 wide and centred at 42, so it begins at -72 from the plate's middle.
        // The objective's picture ends at -84, which leaves a gap of 12 between them.
        plate.AddHeading("Title", "", 19, 228).At(42, 24).Tinted(Theme.Green).Localized("ObjectiveCompleteTxt");
        plate.AddCoins("Reward", "ObjectiveCompleteRewardText", 150, 40, onPlate: false).At(62, -14);
        panel.Add(new ObjectiveCompletePanelController { TargetSprites = ObjectiveIcons });
    }

    /// <summary>
    /// Lays the same sprite down twice: a dark, faded copy as the background, and over it a
    /// full-colour copy that fills counter-clockwise. Changing the fill of the foreground uncovers
    /// the dark copy in the shape of the bonus. The effect gets both images directly and need not
    /// search for them by name.
    /// </summary>
    private static TankBonusEffect AddBonusTimer(SceneObject row, string name, string sprite)
    {
        var timer = row.AddImage(name, sprite, BonusSize, BonusSize).Tinted(Rgba.Grey(0.3f).Faded(0.8f));
        var foreground = timer.AddImage("Foreground", sprite).Filling().Get<Image>();
        foreground.Fill = ImageFill.CounterClockwise;
        return timer.Add(new TankBonusEffect { _background = timer.Get<Image>(), _foreground = foreground });
    }

    // Its size and pivot fit it between the player's tank and the objective card.
    private static SceneObject NewFightSign() => Surfaces.NewBox("FightSign", 320, 144).Pivoted(new Vector2(0.5f, 0.33f))
        .With(new Image { Sprite = Sprite.Named("hud/fight"), TakesClicks = false }, new FightSign());

    private static SceneObject NewObjectiveCard()
    {
        var card = Surfaces.NewBox("CurrentTargetController", 360, 78).Docked(Anchor.Top, 0, -12);
        var plate = card.AddPlate("CurrentTargetBackground", 360, 78).TakingClicks(false).With(new Group());
        plate.AddImage("CurrentTargetImage", null, 60, 60).At(Anchor.Left, 41, 1);
        plate.AddHeading("CurrentTargetTypeText", "", 19, 268).Docked(Anchor.TopLeft, 80, -9).Aligned(Anchor.Left);
        plate.AddHeading("CurrentTargetDetailsText", "", 21, 140).Docked(Anchor.BottomLeft, 80, 11)
            .Aligned(Anchor.Left).Tinted(Theme.Green);
        plate.AddCoins("Reward", "CurrentTargetRewardText", 100, 28, onPlate: false).Docked(Anchor.BottomRight, -10, 11);
        // Takes its sprites from the same property as the objective panel, so one index means the
        // same objective in both.
        return card.With(new CurrentTargetDisplayController { TargetSprites = ObjectiveIcons });
    }

    // A level's last achievements come with the results, so the plate is lifted above their dimmer.
    private static SceneObject NewPlate()
    {
        var plate = Surfaces.NewBox("NewAchievementPlate", 208, 72).Docked(Anchor.Left, 12, 20)
            .With(Canvas.Nested(SortingLayers.UI, 1), new Group { BlocksClicks = false });
        plate.AddPlate("Background", 0, 0).Filling();
        plate.AddRays("Rays", 110, Theme.Gold.Faded(0.6f)).At(Anchor.Left, 38, 1);
        plate.AddImage("NewAchievementImage", null, 56, 56).At(Anchor.Left, 38, 1);
        // The picture is 56 wide and centred 38 from the left, so it reaches to 66. The inset of
        // 68 keeps the text clear of it.
        plate.AddHeading("Text", "", 16, 0).Filling(68, 8, 8, 6).Tinted(Theme.Gold).Localized("NewAchievementText");
        return plate.With(new NewAchievementPlate
        {
            AchievementsSprites = [.. Enum.GetValues<AchievementsTracker.Achievement>().Select(AchievementIcon)],
        });
    }

    /// <summary>
    /// Depends on the member's name, as the objective icons do: a new achievement needs a sprite
    /// named after it.
    /// </summary>
    private static Sprite AchievementIcon(AchievementsTracker.Achievement type) => Sprite.Named($"menus/achievement-{type}");
}
