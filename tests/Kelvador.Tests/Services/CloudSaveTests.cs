/*
 * Plays the iCloud save menu from opening to closing and checks what ends up in the menu's
 * columns, in the player's progress and on disk. Most cases use a temporary folder as the cloud:
 * Start builds a game on that folder, OpenMenu waits until the cloud has answered, and Choose
 * presses a button, confirms it and hands over to Dismiss, which checks the message and whether
 * the menu survives it. The two cases about a slow or absent cloud skip the folder and build their
 * platform with SlowCloud. Games made by Start within one test share the folder, so a copy written
 * by one can be read by the next.
 */
using System.Text;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Game.Text;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees a copy left by another;
    /// Dispose then removes the folder with whatever is in it.
    /// </summary>
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("kelvador-cloud-");

    private string CopyPath => Path.Combine(cloud.FullName, FolderGameServices.FileName);

    public void Dispose() => cloud.Delete(recursive: true);

    [Fact]
    public void Saved_coins_come_back_also_into_a_second_data_folder()
    {
        // The block ends the first game before the second one starts, which leaves the cloud
        // folder as the way for the coins to travel.
        using (var game = Start())
        {
            Players.After(12, 700)(game.Progress);
            OpenMenu(game);
            Assert.Equal(["700", "12/75", "2030 June 01"], Column(game, "Local"));
            Assert.Equal(["N/A", "N/A", "N/A"], Column(game, "iCloud"));
            Choose(game, "SaveButton", expecting: "MessageCloudSaveSuccess", menuStays: false);

            // Changed after saving, so that finding 700 again proves the restore and not merely an
            // untouched value.
            game.Progress.Money = 5;
            OpenMenu(game);
            Choose(game, "RestoreButton", expecting: "MessageCloudLoadSuccess", menuStays: false);
            Assert.Equal(700, game.Progress.Money);
        }

        using var second = Start();
        // With the calendar a day ahead, the date in the iCloud column has to come from the copy,
        // because today's date would read differently.
        second.Calendar += TimeSpan.FromDays(1);
        OpenMenu(second);
        Assert.Equal(["700", "12/75", "2030 June 01"], Column(second, "iCloud"));
        Choose(second, "RestoreButton", expecting: "MessageCloudLoadSuccess", menuStays: false);

        // Read back from the second game's own data, to show that a restore reaches the local save
        // and not just the progress in memory.
        var onDisk = SavegameData.FromBytes(second.Data.TryRead("kbrw.dat")!);
        Assert.Equal((700, 12), (onDisk.Money, onDisk.LevelsCompleted));
        // Exactly one file may remain: a temporary file left behind by saving would fail here.
        Assert.Equal([CopyPath], Directory.GetFiles(cloud.FullName));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("empty")]
    [InlineData("not Base64")]
    [InlineData("cut short")]
    [InlineData("a late entry missing")]
    [InlineData("huge")]
    [InlineData("newer")]
    public void A_copy_that_cannot_be_used_changes_nothing(string trouble)
    {
        using var game = Start();
        Players.After(12, 700)(game.Progress);
        var copy = GlobalCommons.Instance.GetSavegameData();
        // Entries are stored under encrypted names, so the plain name would find nothing. The
        // assertion guards against a renamed entry, which would silently turn this case into an
        // intact copy.
        if (trouble == "a late entry missing")
            Assert.True(copy.Data.Remove(EncryptString.Encrypt("PrizeLevel")));
        if (trouble == "newer")
            copy.Data[EncryptString.Encrypt("GameVersion")] = EncryptString.Encrypt("2");
        var text = copy.ToBase64();
        if (trouble != "absent")
        {
            // The cut at 400 characters, a multiple of four, keeps the Base64 groups whole, so the
            // loss has to be noticed in the content. The spaces of the huge case leave the encoded
            // text intact, so its length alone is the trouble.
            File.WriteAllText(CopyPath, trouble switch
            {
                "empty" => "",
                "not Base64" => "?!",
                "cut short" => text[..400],
                "huge" => text + new string(' ', 2_000_000),
                _ => text,
            });
        }

        // The copy holds 700 coins and 12 levels while the game now has 40 and 3, so even a
        // partial restore would show up below.
        Players.After(3, 40)(game.Progress);
        OpenMenu(game);
        // A newer copy can still be read for display, so its coins appear although restoring it is
        // refused. The other cases show nothing usable.
        Assert.Equal(trouble == "newer" ? "700" : "N/A", game.TextOf("iCloudCoinsText"));
        var saved = game.Data.TryRead("kbrw.dat");
        Choose(game, "RestoreButton", expecting: "MessageCloudLoadFailed", menuStays: true);

        Assert.Equal((40, 3), (game.Progress.Money, game.Progress.LevelsCompleted));
        Assert.Equal(saved, game.Data.TryRead("kbrw.dat"));
    }

    [Fact]
    public void A_failed_write_is_reported_and_can_be_tried_again()
    {
        using var game = Start();
        // A directory under the copy's own name makes writing a file there fail.
        var inTheWay = Directory.CreateDirectory(CopyPath);
        OpenMenu(game);
        Choose(game, "SaveButton", expecting: "MessageCloudSaveFailed", menuStays: true);

        inTheWay.Delete();
        Choose(game, "SaveButton", expecting: "MessageCloudSaveSuccess", menuStays: false);
        Assert.True(SavegameData.FromBase64(Encoding.UTF8.GetString(File.ReadAllBytes(CopyPath))).IsWhole());
    }

    [Fact]
    public void No_leaves_the_cloud_alone_and_ok_saves_locally()
    {
        using var game = Start();
        OpenMenu(game);
        game.Click("SaveButton");
        Assert.StartsWith("Save data to cloud?", game.TextOf("ICloudLoadConfirmation"));
        game.Click("NoButton");
        game.Click("OKButton");

        // Both parts must be false: OK has closed the menu, and answering No has left no copy
        // behind.
        Assert.False(game.IsShowing("ICloudMenu") || File.Exists(CopyPath));
        Assert.NotNull(game.Data.TryRead("kbrw.dat"));
    }

    [Fact]
    public void A_cloud_that_never_answers_covers_the_menu_and_closes_it_after_fifteen_seconds()
    {
        using var game = ServiceRun.Bare(new GamePlatform(GameSettings.Default) { GameServices = new SlowCloud() });
        Prefabs.ICloudMenu.Instantiate(Scene.Find("Canvas"));
        // The stops at 14.9 and 15.2 seconds bracket the fifteen-second limit.
        game.Run(14.9);
        Assert.False(game.CanClick("OKButton"));
        // Calls the handler directly, since the cover keeps a click from arriving; even then the
        // menu must go on waiting.
        Scene.Find<PGPCloudMenuController>().OKButtonClick();
        Assert.True(game.IsShowing("WaitCover"));

        game.Run(0.3);
        Dismiss(game, "MessageCloudSaveTimeout", menuStays: false);
    }

    [Fact]
    public void The_menu_closes_at_once_where_there_is_no_cloud()
    {
        using var game = ServiceRun.Bare(new GamePlatform(GameSettings.Default) { GameServices = new SlowCloud { IsActive = false } });
        var menu = Prefabs.ICloudMenu.Instantiate(Scene.Find("Canvas"));
        game.Step();

        Assert.False(menu.Exists());
    }

    /// <summary>
    /// Waits for both signs of an answer: the coins text is filled in, if only with N/A, and the
    /// save button can be clicked again.
    /// </summary>
    private static void OpenMenu(Driver game)
    {
        Prefabs.ICloudMenu.Instantiate(Scene.Find("Canvas"));
        game.RunUntilAnswered(() => game.TextOf("iCloudCoinsText") != "" && game.CanClick("SaveButton"));
    }

    private static string[] Column(Driver game, string column) =>
        [game.TextOf(column + "CoinsText"), game.TextOf(column + "LevelsCompletedText"), game.TextOf(column + "DateText")];

    private static void Choose(Driver game, string button, string expecting, bool menuStays)
    {
        game.Click(button);
        game.Click("YesButton");
        Dismiss(game, expecting, menuStays);
    }

    private static void Dismiss(Driver game, string messageKey, bool menuStays)
    {
        game.RunUntilAnswered(() => game.IsShowing("MessageText"));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText(messageKey), game.TextOf("MessageText"));
        game.Run(0.5);
        // The path names the message box because the menu beneath has an OKButton of its own.
        game.Click("SimpleUIMessage/OKButton");
        game.Run(0.5);
        Assert.Equal(menuStays, game.IsShowing("ICloudMenu"));
    }

    private Driver Start() => ServiceRun.Bare(new GamePlatform(new() { CloudFolder = cloud.FullName }));
}
