/*
 * Drives the upload dialog by mouse and keyboard, and checks which names it refuses, what it sends
 * and what it remembers afterwards. The constructor brings a shareable level into the editor with
 * the dialog set to open, so tests start in front of it. They script exchange.Upload before
 * pressing OK, often with a reply they complete by hand, to look at the dialog while it waits. The
 * stored nickname and the sharing flags live outside the dialog and show whether an upload counted
 * as done.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;
using Kelvador.Sharing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Tests.Editor;

public sealed class UploadDialogTests : IDisposable
{
    private const string OK = "UploadingProgressMenu/OKButton";

    private readonly ScriptedExchange exchange = new();
    private readonly Driver game;

    public UploadDialogTests()
    {
        game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
        // Viewing the own levels first puts that list in the cache, so a later test can see that
        // an upload makes it be fetched anew.
        game.OpenList("MyLevelsButton");
        game.Progress.LevelShareNickname = "Old name";
        LevelEditorController.TryOpenForEditing(Duel.Rows, TileMap.TilesType.DesertTiles);
        LevelEditorController.EditorLevelDamageMultiplier = Duel.DamageMultiplier;
        // Both flags have to be set before the editor scene loads, since the dialog opens along
        // with it.
        LevelEditorController.OpenUploadMenu = LevelEditorController.CanShareLevel = true;
        Scene.Load(Scenes.Editor);
        game.RunUntilScene(Scenes.Editor);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_names_are_wanted_and_the_level_goes_up_once()
    {
        var reply = new TaskCompletionSource<ExchangeReply>();
        exchange.Upload = () => reply.Task;
        Assert.Equal("Old name", game.Showing("PlayerNameInputField").Get<TextField>().Text);
        AssertRefused("Please enter a level name.");
        game.Fill("LevelNameInputField", "Crossfire");
        game.Fill("PlayerNameInputField", "  ");
        AssertRefused("Please enter your name.");
        // None of these is blank in the plain sense: a direction override before letters, a filler
        // that shows as nothing, a line separator between two names, and one letter under 19
        // combining marks. They are set on the field itself, so it is the check behind OK that has
        // to refuse them.
        foreach (var name in (string[])["\u202EadA", "\u3164", "Ada\u2028Bob", "a" + new string('\u0301', 19)])
        {
            game.Showing("PlayerNameInputField").Get<TextField>().Text = name;
            AssertRefused("Please enter your name.");
        }

        game.Fill("PlayerNameInputField", "Ada");
        // An invisible character spoils even a name that is otherwise good, as in the first of
        // these; the other two consist of nothing visible.
        foreach (var name in (string[])["Crossfire\uFEFF", "\u2800\u2800", "\uFE0F"])
        {
            game.Showing("LevelNameInputField").Get<TextField>().Text = name;
            AssertRefused("Please enter a level name.");
        }

        // Letters beyond ASCII are fine and must arrive unchanged in the upload.
        game.Fill("LevelNameInputField", "Łódź");

        // The second click must not send again, which the single recorded upload confirms.
        game.DoubleClick(OK);
        // While the reply is open the text gains a dot every 8 frames and is empty after the
        // third.
        foreach (var dots in (string[])[".", "..", "...", ""])
        {
            game.Step(8);
            Assert.Equal(dots, game.TextOf("LevelCodeText"));
        }

        reply.SetResult(ExchangeReply.Success("""{"levelid":5123}"""));
        game.Step(2);
        Assert.Equal(("Level uploaded!", "Level ID is: 5123"), (game.TextOf("LevelCodeText"), game.TextOf("UploadedLevelId")));
        // The new nickname is stored once the upload has succeeded, and the level cannot be shared
        // a second time.
        Assert.Equal(("Ada", false), (game.Progress.LevelShareNickname, LevelEditorController.CanShareLevel));
        Assert.False(game.IsShowing("UploadingProgressMenu/CancelButton"));
        game.Click(OK);
        Assert.False(game.IsShowing("UploadingProgressMenu"));
        Assert.Equal(new LevelUpload(game.Progress.PlayerID, "Ada", "Łódź", Duel.ToData()), Assert.Single(exchange.Uploads));

        exchange.Queries.Clear();
        Scene.Load(Scenes.UserLevels);
        game.AwaitList();
        game.OpenList("MyLevelsButton");
        // Latest comes from the cache without a query, while the own list is asked for again, so
        // the upload dropped just the list it made stale.
        Assert.Equal(LevelListOrder.My, Assert.Single(exchange.Queries).Order);
    }

    /// <summary>What is typed as soon as the dialog shows goes into the first name still wanted, with no click or Tab first.</summary>
    [Theory]
    [InlineData("Old name", "LevelNameInputField", "Old name", "Crossfire")]
    [InlineData("", "PlayerNameInputField", "Crossfire", "")]
    public void Letters_typed_as_it_opens_go_into_the_first_empty_name(string storedName, string focused, string player, string level)
    {
        // The constructor has already opened the dialog once with the old name, so the name and
        // the flag are set anew and the scene is loaded again.
        game.Progress.LevelShareNickname = storedName;
        LevelEditorController.OpenUploadMenu = true;
        Scene.Load(Scenes.Editor);
        game.RunUntil(() => game.IsShowing("UploadingProgressMenu"));
        game.Step(1);
        // The field that opens focused still says what it wants until something is typed.
        Assert.True(game.Showing(focused).Get<TextField>().Placeholder!.Enabled);
        game.Type("Crossfire");

        Assert.True(game.Showing(focused).Get<TextField>().IsEditing);
        Assert.False(game.Showing(focused).Get<TextField>().Placeholder!.Enabled);
        Assert.Equal((player, level), (NameIn("PlayerNameInputField"), NameIn("LevelNameInputField")));
    }

    /// <summary>A desktop's way through the dialog: Tab goes round the two names, and Enter is the OK button, refusals and all.</summary>
    [Fact]
    public void Tab_goes_between_the_names_and_Enter_sends_as_OK_does()
    {
        var reply = new TaskCompletionSource<ExchangeReply>();
        exchange.Upload = () => reply.Task;
        game.Fill("PlayerNameInputField", "Tester");
        // With the level name still empty, Enter is refused just as OK would be, and the next
        // Enter dismisses the message without sending.
        game.Type("\r");
        game.Run(0.5);
        Assert.Equal("Please enter a level name.", game.TextOf("MessageText"));
        game.Type("\r");
        game.Run(0.5);
        Assert.False(game.IsShowing("SimpleUIMessage"));

        var visits = new List<string>();
        // Three steps forward show that Tab wraps from the second name to the first; the step back
        // with Shift wraps the other way and ends in the level name, where the typing below goes.
        foreach (var backwards in (bool[])[false, false, false, true])
        {
            if (backwards)
                game.Hold(Key.LeftShift);
            game.Tap(Key.Tab);
            game.Release(Key.LeftShift);
            visits.Add(Scene.FindAll<TextField>().Single(field => field.IsEditing).Owner.Name);
        }

        game.Type("First one\r");
        // Another Enter before the reply must not send a second upload.
        game.Type("\r");
        reply.SetResult(ExchangeReply.Success("""{"levelid":77}"""));
        game.Step(2);

        Assert.Equal(["PlayerNameInputField", "LevelNameInputField", "PlayerNameInputField", "LevelNameInputField"], visits);
        Assert.Equal(new LevelUpload(game.Progress.PlayerID, "Tester", "First one", Duel.ToData()), Assert.Single(exchange.Uploads));
        Assert.Equal(("Level ID is: 77", "Tester"), (game.TextOf("UploadedLevelId"), game.Progress.LevelShareNickname));
        game.Type("\r");
        Assert.False(game.IsShowing("UploadingProgressMenu"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{}", false)]
    public void A_failure_is_told_as_one_and_keeps_the_stored_name(string? body, bool canStillShare)
    {
        // Down gives no usable reply, and the level can still be shared. An empty object is a
        // reply without an ID: it is told as a failure too, but sharing is then switched off.
        exchange.Upload = () => body is null ? Down : Body(body);
        game.Fill("PlayerNameInputField", "Ada");
        game.Fill("LevelNameInputField", "Crossfire");
        game.Click(OK);
        game.Step(2);

        Assert.Equal(("Upload failed. Please try again.", false), (game.TextOf("LevelCodeText"), game.IsShowing("UploadedLevelId")));
        Assert.Equal(("Old name", canStillShare), (game.Progress.LevelShareNickname, LevelEditorController.CanShareLevel));
        // After a failure OK closes the dialog and does not retry, so the count of uploads stays
        // at 1.
        game.Click(OK);
        Assert.Equal((false, 1), (game.IsShowing("UploadingProgressMenu"), exchange.Uploads.Count));
    }

    private string NameIn(string field) => game.Showing(field).Get<TextField>().Text;

    /// <summary>
    /// Leaves the dialog open with the message gone, so refusals can be checked one after another.
    /// The half seconds let the message come and go.
    /// </summary>
    private void AssertRefused(string message)
    {
        game.Click(OK);
        game.Run(0.5);
        Assert.Equal(message, game.TextOf("MessageText"));
        game.Click("SimpleUIMessage/OKButton");
        game.Run(0.5);
    }
}
