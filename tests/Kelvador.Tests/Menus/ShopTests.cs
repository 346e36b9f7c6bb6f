/*
 * Plays the upgrades shop through a Driver: tests start from a chosen progress record, press
 * items, answer the purchase dialog, and compare the record with the texts, marks and sounds. Open
 * starts the game and waits for the shop scene, Reopen does the same through a restart, and Answer
 * presses a dialog button and waits for the dialog to go. Starting records are delegates joined
 * with +, which run in order, so a lambda added after Players.After overrides what that set.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

public sealed class ShopTests
{
    private const string Machinegun = "UpgradeMachinegunButton";
    private const string Shotgun = "UpgradeShotgunButton";
    /// <summary>
    /// Price of the first shotgun level; the next level costs 600. Tests start with exactly this
    /// sum or one coin less to sit on either side of the limit.
    /// </summary>
    private const int ShotgunPrice = 1700;

    [Fact]
    public void It_sells_ten_weapons_whose_texts_all_fit()
    {
        using var game = Open(Players.After(3, 9_999_999));
        var items = game.Showing("WeaponContainer").Children.Select(item => item.Name).ToList();
        // The range cuts the fixed prefix and suffix off the button name: "UpgradeMineButton"
        // becomes "Mine". The order of the container's children is checked too.
        Assert.Equal(
            ["Machinegun", "Shotgun", "Minigun", "Cannon", "HomingRocket", "Mine", "GuidedRocket", "Laser", "Railgun", "Ricochet"],
            items.Select(name => name["Upgrade".Length..^"Button".Length]));

        foreach (var item in items.Append(ShopCatalog.SpeedButtonName).Append(ShopCatalog.ArmorButtonName))
        {
            game.Click(item);
            game.Run(0.2);
            Assert.Equal(game.TextOf($"{item}/CostText"), game.TextOf("PurchaseConfirmDialog/CostText"));
            // Labels are searched again while each item's dialog is up, so its own cost and
            // description are measured. Collecting the offending texts instead of a flag makes a
            // failure print them.
            Assert.Empty(Scene.FindAll<Label>().Where(label => label.Overflows || label.IsTooSmall).Select(label => label.Text));
            Answer(game, "CancelButton");
        }

        // Each dialog was cancelled, so browsing must have cost nothing.
        Assert.Equal("9999999", game.TextOf("MoneyText"));
    }

    [Fact]
    public void Exactly_the_price_buys_a_weapon_once_which_is_saved_at_once()
    {
        using var game = Open(Players.After(3, ShotgunPrice));
        Assert.False(game.IsShowing($"{Shotgun}/LockBackground"));
        Assert.True(game.IsShowing($"{Shotgun}/purchaseIndicator"));
        game.Click(Shotgun);
        Assert.StartsWith("Fires a spread", game.TextOf("Description"));
        game.Run(0.2);

        var saves = game.Progress.SaveFileCounter;
        // The second press must not buy another level: the checks below expect one save, level 1,
        // one purchase sound and no coins left.
        game.DoubleClick("ConfirmButton");
        game.Run(1.5);

        // One save for the coins and the level together, before the shop is left.
        var saved = SavegameData.FromBytes(game.Data.TryRead("kbrw.dat")!);
        // Read back from the file, not from the running game. The first number is the machinegun
        // the player already had, the second the shotgun just bought.
        Assert.Equal((saves + 1, "1,1,0,0,0,0,0,0,0,0,0,0,0,0,0", 0), (saved.SaveFileCounter, saved.TextOf("weaponsLevels"), saved.Money));

        Assert.Equal((1, 0), (game.Progress.WeaponsLevels[(int)WeaponTypes.shotgun], game.Progress.Money));
        Assert.Equal(("0", "600"), (game.TextOf("MoneyText"), game.TextOf($"{Shotgun}/CostText")));
        Assert.Equal([true, false, false, false, false, false], Lit(game.Showing($"{Shotgun}/LevelMarks").Children));
        // With no coins left, no item may still carry the mark for being affordable.
        Assert.False(game.IsShowing("purchaseIndicator"));
        Assert.Equal(1, game.Audio.TimesPlayed("shop-buy"));
    }

    [Fact]
    public void One_coin_short_the_dialog_refuses()
    {
        using var game = Open(Players.After(3, ShotgunPrice - 1));
        Assert.True(game.IsShowing($"{Shotgun}/LockBackground"));
        game.Click(Shotgun);
        game.Click("ConfirmButton");
        // A refusal leaves the dialog open, which is why it has to be cancelled before the balance
        // is checked.
        game.Run(0.5);

        Assert.Equal(1, game.Audio.TimesPlayed("not-available"));
        Answer(game, "CancelButton");
        Assert.Equal((1, ShotgunPrice - 1), (game.Progress.AvailableWeaponsCount, game.Progress.Money));
    }

    [Fact]
    public void Nothing_is_bought_after_a_change_of_mind_or_once_the_coins_are_gone()
    {
        using var game = Open(Players.After(3, ShotgunPrice));
        game.Click(Shotgun);
        game.Run(0.2);
        game.Click("ConfirmButton");
        // Cancel follows Confirm without a Run between them, and it must still win: the coins stay
        // untouched.
        Answer(game, "CancelButton");
        Assert.Equal(ShotgunPrice, game.Progress.Money);

        game.Click(Shotgun);
        // The coins vanish while the dialog is open, after it was opened with enough. Confirm then
        // closes the dialog, unlike the refusal above, but the purchase itself must not go
        // through.
        game.Progress.Money = 5;
        Answer(game, "ConfirmButton");
        Assert.Equal((1, 5), (game.Progress.AvailableWeaponsCount, game.Progress.Money));
    }

    [Fact]
    public void Only_the_second_weapon_asks_for_the_selector_hint()
    {
        using var game = Open(Players.After(3, 100_000));
        (string, bool)[] purchases = [(Machinegun, false), (Shotgun, true), (Shotgun, false), ("UpgradeMineButton", false)];
        foreach (var (item, asks) in purchases)
        {
            // Cleared in each round so that the flag tells about this purchase and not about an
            // earlier one.
            game.Progress.WeaponsTutorialPending = false;
            game.Click(item);
            Answer(game, "ConfirmButton");
            Assert.Equal(asks, game.Progress.WeaponsTutorialPending);
        }
    }

    [Theory]
    [InlineData(ShopCatalog.SpeedButtonName, 20_500, 10, 14)]
    [InlineData(ShopCatalog.ArmorButtonName, 999_000, 9, 15)]
    public void The_last_tank_upgrade_lights_every_mark_and_ends_the_sale(string item, int price, int speed, int armor)
    {
        // Both levels start one below their top, 9 of 10 and 14 of 15, and only the one bought may
        // rise. The 7 spare coins must remain, which pins the exact price.
        using var game = Open(Players.After(3, price + 7) + (record => (record.TankSpeedLevel, record.TankArmorLevel) = (9, 14)));
        game.Click(item);
        Answer(game, "ConfirmButton");
        // At the top level a press opens no dialog and plays the refusal sound instead.
        game.Click(item);

        Assert.Equal((speed, armor, 7), (game.Progress.TankSpeedLevel, game.Progress.TankArmorLevel, game.Progress.Money));
        Assert.Equal("MAX", game.TextOf($"{item}/CostText"));
        // Filtered by name because the item has other children besides its marks. The expected
        // sequence also fixes their number: 10 for speed, 15 for armor.
        Assert.Equal(
            Enumerable.Repeat(true, item == ShopCatalog.SpeedButtonName ? speed : armor),
            Lit(game.Showing(item).Children.Where(child => child.Name == "levelIndicator")));
        Assert.False(game.IsShowing("PurchaseConfirmDialog"));
        Assert.Equal(1, game.Audio.TimesPlayed("not-available"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(80, 40)]
    public void A_new_player_is_led_to_the_machinegun_and_can_pay_for_it(int money, int left)
    {
        // The upgrade costs 40, so 80 coins leave 40. With 0 coins the guided purchase still
        // succeeds and the balance stays at 0 instead of going negative.
        using var game = Open(record => record.Money = money);
        // Until the guided upgrade is made, the way out and the other weapon are blocked.
        Assert.False(game.CanClick("PlayButton") || game.CanClick(Shotgun));

        game.Click(Machinegun);
        Assert.False(game.CanClick(Machinegun));
        Answer(game, "ConfirmButton");

        Assert.Equal((2, left), (game.Progress.WeaponsLevels[0], game.Progress.Money));
        Assert.False(game.Progress.WeaponUpgradeMessagePending);
        Assert.True(game.CanClick("PlayButton"));
    }

    [Fact]
    public void Hints_come_one_a_visit_and_only_once()
    {
        // Both hints are due on the first visit, but the prize hint comes alone and the armor hint
        // waits for the next one. Cancelling the armor purchase still counts as having seen the
        // hint, so the third visit shows none.
        using var game = Open(Players.After(2, 950) + (record => record.PrizeTutorialShown = record.ArmorUpgradeTutorialShown = false));
        Assert.Equal((true, false), (game.IsShowing("PrizeTutorial"), game.IsShowing("ArmorTutorial")));
        game.Click("PrizeButton");
        game.RunUntilScene(Scenes.Prize);

        Reopen(game);
        Assert.Equal((false, "950"), (game.IsShowing("PrizeTutorial"), game.TextOf("ArmorTutorCostText")));
        game.Click("ArmorTutorButton");
        Answer(game, "CancelButton");
        Assert.True(game.CanClick("PlayButton"));

        Reopen(game);
        Assert.True(game.CanClick("PlayButton"));
    }

    [Fact]
    public void The_prize_opens_when_its_countdown_ends()
    {
        using var game = Open(Players.After(2) + (record => record.PrizeLevel = 3));
        // With 54:56.5 gone, 1:05:03.5 remains of a two-hour wait, and the text drops the fraction
        // to 1:05:03. Moving the calendar on by 1:05:04 then passes the end by half a second.
        game.Progress.LastTimeGotPrize = game.Calendar - new TimeSpan(0, 0, 54, 56, 500);
        game.Click("PrizeButton");
        Assert.Equal("1:05:03", game.TextOf("PrizeTimeLeftText"));
        Assert.Equal(1, game.Audio.TimesPlayed("not-available"));

        game.Calendar += new TimeSpan(1, 5, 4);
        game.Click("PrizeButton");
        Assert.Equal("READY!", game.TextOf("PrizeTimeLeftText"));
        game.RunUntilScene(Scenes.Prize);
    }

    [Fact]
    public void A_locked_prize_and_a_missing_video_refuse_and_the_cheats_are_gone()
    {
        using var game = Open(Players.After(1));
        game.Click("PrizeButton");
        game.Click("ShowAdButton");
        game.Run(0.5);

        // Two refusal sounds, one for each press, and the shop is still the current scene.
        Assert.Equal((Scenes.Upgrades, 2), (Scene.Name, game.Audio.TimesPlayed("not-available")));
        Assert.False(game.IsShowing("PrizeTimeLeftText") || game.IsShowing("YesButton") || game.IsShowing("IncreaseCoinsButton"));
    }

    [Fact]
    public void The_developer_buttons_work_when_switched_on()
    {
        using var game = Open(Players.After(3));
        // Loading the scene brings a new controller, so the flag is set from the change event. The
        // handler must be attached before the load on the next line.
        Scene.Changed += _ => Scene.Find<UpgradesMenuController>()._isDebug = true;
        Scene.Load(Scenes.Upgrades);

        game.ClickWhenReady("IncreaseCoinsButton");
        Assert.Equal(100_500, game.Progress.Money);
        game.Click("MaxUpgradesButton");
        game.Run(0.6);
        Assert.Equal("MAX", game.TextOf($"{Shotgun}/CostText"));
        game.Click("MinUpgradesButton");
        game.Run(0.6);
        Assert.Equal(("0", "1700"), (game.TextOf("MoneyText"), game.TextOf($"{Shotgun}/CostText")));
    }

    [Fact]
    public void The_mark_of_an_affordable_item_wiggles_to_each_side_in_turn()
    {
        // 40 coins are exactly the price of the machinegun's next level, enough for its mark to
        // appear.
        using var game = Open(Players.After(3, 40));
        var mark = game.Showing($"{Machinegun}/purchaseIndicator");
        foreach (var (side, within) in ((int, double)[])[(-1, 2.1), (1, 3.1)])
        {
            // RunUntil throws when the time runs out, so the second value is a deadline. The 0.3
            // seconds after each check let that wiggle pass before the other side is awaited.
            game.RunUntil(() => MathF.Abs(mark.LocalRotation) > 0.1f, within);
            Assert.Equal(side, MathF.Sign(mark.LocalRotation));
            game.Run(0.3);
        }
    }

    [Fact]
    public void Achievements_show_their_levels_and_texts_and_lead_back()
    {
        // Index 11 is the Marksman, the twelfth title in the list below. Level 3 must light three
        // of its five marks, while the untouched Survivor lights none.
        using var game = Open(Players.After(3) + (record => record.AchievementsTracker.AllAchievementLevels[11] = 3));
        var saves = game.Progress.SaveFileCounter;
        game.Click("AchievementsButton");
        game.RunUntilScene(Scenes.Achievements);

        // Leaving for the achievements saves the game once.
        Assert.Equal((saves + 1, "Achievements"), (game.Progress.SaveFileCounter, game.TextOf("TitleText")));
        Assert.Equal([true, true, true, false, false], Lit(game.Showing("Marksman/LevelMarks").Children));
        Assert.DoesNotContain(true, Lit(game.Showing("Survivor/LevelMarks").Children));
        Assert.Equal(
            [
                "Tanks Destroyer", "Turret Destroyer", "Exterminator", "Devastator", "Winner", "Cha Ching!", "Barrels Popper",
                "Bonus Hunter", "Missile Avoider", "Awesome Combo!", "Minelayer", "Marksman", "Killing Time", "Survivor", "Piercer",
                "Missile Troll!",
            ],
            Enum.GetNames<AchievementsTracker.Achievement>().Select(TitleAfterTapping).ToList());

        game.Click("BackButton");
        game.RunUntilScene(Scenes.Upgrades);

        // The enum's names double as the names of the items to press, so titles are collected in
        // enum order and a title attached to the wrong item shows up as a mismatch.
        string TitleAfterTapping(string item)
        {
            game.Click(item);
            Assert.False(Scene.Find<Label>("DescriptionText").Overflows);
            return game.TextOf("TitleText");
        }
    }

    private static Driver Open(Action<GlobalGameStats> progress)
    {
        var game = Driver.Start(Scenes.Upgrades, new() { Progress = progress });
        game.RunUntilScene(Scenes.Upgrades);
        return game;
    }

    private static void Reopen(Driver game)
    {
        game.Restart(Scenes.Upgrades);
        game.RunUntilScene(Scenes.Upgrades);
    }

    /// <summary>
    /// The wait throws if the dialog stays open, so this cannot be used for a Confirm that the
    /// dialog refuses; see the case of one coin short.
    /// </summary>
    private static void Answer(Driver game, string button)
    {
        game.Click(button);
        game.RunUntil(() => !game.IsShowing("PurchaseConfirmDialog"));
    }

    /// <summary>
    /// Reads a mark's state from its sprite's name, which ends in "-lit" when lit. Marks that no
    /// longer exist are skipped, since a removed object may still be among the children.
    /// </summary>
    private static List<bool> Lit(IEnumerable<SceneObject> marks) =>
        [.. marks.Where(mark => mark.Exists()).Select(mark => mark.Get<Image>().Sprite!.Name.EndsWith("-lit", StringComparison.Ordinal))];
}
