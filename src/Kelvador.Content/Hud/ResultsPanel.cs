/*
 * Builds the end-of-level overlay: a dimmer over the whole canvas and, above it, a group that
 * holds the emblem and the window with earnings, time and buttons. AddTo creates the pieces from
 * back to front, then attaches the controller to the outermost box, passing it the title label and
 * the emblem. The dimmer stays outside the inner group, so the two can be faded separately.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The panel that ends a level.</summary>
internal static class ResultsPanel
{
    private const float ButtonRow = -88;

    // Only campaign and arena levels are given a title that tells the outcome.
    private const string NeutralTitle = "BATTLE REPORT";

    public static void AddTo(SceneObject canvas)
    {
        var results = canvas.AddBox("LevelResults").Filling();
        results.AddDimmer("LevelResultsFadeImage");

        var root = results.AddBox("LevelResultsBackground", 400, 290).At(0, -46).With(new Group());
        // Added before the window, so that the window is drawn over the emblem's lower part and
        // its rays.
        var emblem = AddEmblem(root);
        var panel = root.AddWindow("Window", NeutralTitle, 400, 290);
        panel.AddHeading("ProfitImage", "", 20, 340).At(0, 84).Localized("ProfitCaps");

        var well = panel.AddWell("ProfitBGImage", 270, 62).At(0, 34);
        well.AddIcon("Coin", Icons.Coin, 46).At(Anchor.Left, 34, 0);
        panel.AddHeading("EarningsText", "0", 42, 196).At(22, 35).Tinted(Theme.Gold);
        panel.AddHeading("TimerText", "", 28, 340).At(0, 115).Tinted(Theme.Gold);
        panel.AddHeading("NewUpgradesAvailableText", "", 18, 340).At(0, -17).Tinted(Theme.Green).Localized("NewUpgradesAvailable");

        // Reaches the labels that exist by now, the window's title among them. The reward button's
        // label is added further down and is not raised, so moving this loop changes which texts
        // stand above the effects.
        foreach (var label in panel.FindAll<Label>())
            label.Owner.AboveEffects();

        panel.AddIconButton("RestartButton", Icons.Restart, 72).At(0, ButtonRow).With(new Group());
        var next = panel.AddIconButton("ContinueButton", Icons.Forward, 72, Tone.Main).At(0, ButtonRow).With(new Group());
        panel.AddPicture("RewardedAdButton", "hud/offer-button").TakingClicks().With(new Button(), new Group())
            .AddHeading("RewadEarningsText", "", 16, 62).At(0, -13).Tinted(Theme.Gold);

        results.With(
            new LevelResultsController { _txtTitle = panel.Find<Label>("Title"), Emblem = emblem },
            next.PressedByEnter());
    }

    private static ResultsEmblem AddEmblem(SceneObject root)
    {
        // The root's top edge is 145 above its centre, so the emblem's centre lies at -46 + 145 +
        // 68 = 167 above the middle of the screen.
        var emblem = root.AddBox("Emblem").At(Anchor.Top, 0, 68);
        return emblem.Add(new ResultsEmblem
        {
            Rays = emblem.AddImage("Rays", Skin.Rays, 620, 620).Tinted(Theme.Gold.Faded(0.55f)),
            Victory = emblem.AddPicture("Victory", "hud/victory"),
            Defeat = emblem.AddPicture("Defeat", "hud/defeat"),
        });
    }
}
