/*
 * Checks the loading scene's wait, the phrases it picks from, and the spinner that fades in and
 * out. The first test runs the real scene on into the gameplay scene, while the other two work in
 * a sandbox on a single object. Timing is checked by running the game to just before and just
 * after a deadline.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Menus;

public class LoadingTests
{
    [Theory]
    [InlineData(GameplayModes.TutorialLevel, 1, 1.5)]
    [InlineData(GameplayModes.RegularLevel, 75, 4)]
    [InlineData(GameplayModes.SurvivalLevel, 75, 3)]
    public void It_waits_and_then_hands_its_phrase_on_to_the_level(GameplayModes mode, int level, double seconds)
    {
        // Mode and level are set in Prepare because the wait depends on them.
        using var game = Driver.Start(Scenes.Loading, new()
        {
            Prepare = _ => (Instance.gameplayMode, Instance.ActualSelectedLevel) = (mode, level),
        });
        // The two runs bracket the deadline: for 1.5 s the scene must still be Loading at 1.4 s
        // and Gameplay by 1.65 s.
        game.Run(seconds - 0.1);
        Assert.Equal(Scenes.Loading, Scene.Name);
        var phrase = game.TextOf("TipText");
        Assert.Equal(mode == GameplayModes.TutorialLevel, phrase == "");

        game.Run(0.25);
        Assert.Equal(Scenes.Gameplay, Scene.Name);
        Assert.Equal(phrase, game.TextOf("TipText"));
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 14)]
    public void Phrases_never_repeat_and_quote_only_figures_worth_quoting(bool padsShown, int tips)
    {
        using var game = Driver.StartSandbox(() => { });
        game.Progress.ShowGamePads = padsShown;
        var figures = game.Progress.GameStatistics.StatsValues;
        // Of these three figures the test looks for the 14 tanks by text. The exact number of
        // distinct phrases below guards against an unexpected extra one from the other two.
        figures[(int)GameStatistics.Stat.TanksDestroyed] = 14;
        figures[(int)GameStatistics.Stat.BarrelsExploded] = 13;
        figures[(int)GameStatistics.Stat.CoinsCollected] = 1;
        var phrases = new TankmanPhrases();
        phrases.PopulateTips();

        var seen = new HashSet<string>();
        // With about sixteen phrases, 500 draws make it very unlikely that one is missed, provided
        // that they are drawn about evenly.
        for (var draw = 0; draw < 500; draw++)
        {
            var previous = phrases.Text;
            phrases.InitializePhrase();
            Assert.NotEqual(previous, phrases.Text);
            seen.Add(phrases.Text);
        }

        Assert.Equal(tips + 1, seen.Count);
        Assert.Contains("You have destroyed 14 enemy tanks!", seen);
        Assert.Contains("If you disable autoaim in settings you will earn 25% more coins!", seen);
    }

    [Fact]
    public void A_spinner_shown_again_while_it_fades_stays()
    {
        using var game = Driver.StartSandbox(() => Surfaces.NewCanvas(540));
        var spinner = LoadingSpinnerController.InstantiateNewSpinner(Scene.Find("Canvas"));
        Assert.False(spinner.Owner.Active);

        spinner.Show("Loading");
        game.Run(0.5);
        spinner.Hide();
        game.Run(0.1);
        // This comes 0.1 s into the fade. Were the earlier Hide still in force, it would switch
        // the spinner off during the next half second. A null text leaves the label empty.
        spinner.Show(null);
        game.Run(0.5);
        Assert.Equal((true, 1, ""), (spinner.Owner.Active, spinner.Owner.Get<Group>().Alpha, game.TextOf("LoadingText")));

        spinner.Hide();
        game.Run(0.5);
        Assert.False(spinner.Owner.Active);
    }
}
