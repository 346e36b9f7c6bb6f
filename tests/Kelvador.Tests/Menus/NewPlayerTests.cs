/*
 * Plays a new player's whole path in one run: the tutorial, the first upgrade, the first level and
 * a restart. The helpers each wait for a scene or level before they act, and the sums they return
 * are carried along to check the wallet at each stop. The order matters, since every stage relies
 * on the progress left by the one before.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

/// <summary>A first evening, with nothing but keys and clicks, from an empty data folder.</summary>
public sealed class NewPlayerTests
{
    /// <summary>
    /// Has to match what the shop charges for the machine gun's first upgrade, or both wallet
    /// checks fail.
    /// </summary>
    private const int UpgradePrice = 40;

    [Fact]
    public void The_road_leads_from_start_up_to_a_first_win_that_is_still_there_after_a_restart()
    {
        using var game = Driver.Start();
        game.Draws = false;

        PressPlay(game);
        AwaitLevel(game, GlobalCommons.GameplayModes.TutorialLevel);
        new TutorialWalk(game).Play();
        var firstCoins = CollectResults(game);
        // The wallet starts empty, so it must hold exactly the sum that the results screen
        // counted.
        Assert.Equal(firstCoins, game.Progress.Money);

        Assert.False(game.CanClick("PlayButton"), "The shop's hint leaves only the machine gun to click.");
        game.Click("UpgradeMachinegunButton");
        game.ClickWhenReady("ConfirmButton");
        // The same button that was blocked before the purchase now leads on to level selection.
        game.ClickWhenReady("PlayButton");
        Assert.Equal((2, firstCoins - UpgradePrice), (MachinegunLevel(game), game.Progress.Money));

        game.RunUntilScene(Scenes.LevelSelection);
        game.Click("Level1");
        AwaitLevel(game, GlobalCommons.GameplayModes.RegularLevel);
        Assert.True(new Pilot(game, seed: 1).Play().Won);
        Assert.Equal("LEVEL COMPLETED", game.TextOf("LevelResults/Title"));
        var winnings = CollectResults(game);
        var wallet = firstCoins - UpgradePrice + winnings;
        Assert.True(winnings > 0);
        Assert.Equal(wallet, game.Progress.Money);

        game.Restart();
        PressPlay(game);
        // Play now leads to the shop. On the first start, with no progress, it led to the
        // tutorial.
        game.RunUntilScene(Scenes.Upgrades);
        Assert.Equal((1, 2, $"{wallet}"), (game.Progress.LevelsCompleted, MachinegunLevel(game), game.TextOf("MoneyText")));
        Assert.False(game.IsShowing("WeaponTutorial"));
    }

    private static int MachinegunLevel(Driver game) => game.Progress.WeaponsLevels[(int)WeaponTypes.machinegun];

    private static void PressPlay(Driver game)
    {
        game.RunUntilScene(Scenes.MainMenu);
        game.Click("PlayButton");
    }

    private static void AwaitLevel(Driver game, GlobalCommons.GameplayModes mode)
    {
        game.RunUntilLevel();
        Assert.Equal((mode, 1), (GlobalCommons.Instance.gameplayMode, GlobalCommons.Instance.ActualSelectedLevel));
    }

    /// <summary>Waits for the count, goes on to the shop, and returns the sum that was counted.</summary>
    private static int CollectResults(Driver game)
    {
        // The button can be clicked only when the count is over. Read earlier, the text could
        // still show a partial sum.
        game.RunUntil(() => game.CanClick("ContinueButton"));
        var counted = int.Parse(game.TextOf("EarningsText"));
        game.Click("ContinueButton");
        game.RunUntilScene(Scenes.Upgrades);
        return counted;
    }
}
