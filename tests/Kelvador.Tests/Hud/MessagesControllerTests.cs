/*
 * Exercises the queue of messages and questions that GlobalCommons keeps. Requests are queued
 * first, then the game runs until windows appear, and the driver answers them by button. The tests
 * cover the order of windows, the moments when clicks count, the survival of the queue across
 * scenes, and the reading of a server's list.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Playtest;

namespace Kelvador.Tests.Hud;

public sealed class MessagesControllerTests : IDisposable
{
    private const string OtherScene = "Other";

    private readonly Driver game = Driver.StartSandbox(() => Surfaces.NewCanvas(480));

    private static MessagesController Queue => GlobalCommons.Instance.MessagesController;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Messages_come_one_at_a_time_and_before_any_question_even_in_a_pause()
    {
        Clock.Scale = 0;
        // Queued first but expected last, as messages go before questions. Answering No is allowed
        // although its handler is null.
        Queue.ShowConfirmationDialog("question", () => Assert.Fail("Nobody said yes."), null, 0.75f);
        Queue.ShowSimpleMessage("one");
        Queue.ShowSimpleMessage("two");

        foreach (var (label, text, button) in new[]
        {
            ("MessageText", "one", "OKButton"), ("MessageText", "two", "OKButton"), ("HeaderText", "question", "NoButton"),
        })
        {
            // The clock's scale is 0, so the windows must fade in without game time.
            game.Run(1);
            Assert.Equal(0.8f, Assert.Single(Scene.FindAll<QueuedWindow>()).ControlsContainer.LocalScale.X);
            Assert.Equal(text, game.TextOf(label));
            game.Click(button);
        }

        game.Run(1);
        Assert.Empty(Scene.FindAll<QueuedWindow>());
    }

    [Fact]
    public void Clicks_count_only_between_the_fades()
    {
        var answers = new List<string>();
        Queue.ShowConfirmationDialog("question", () => answers.Add("yes"), () => answers.Add("no"));
        game.RunUntil(() => ConfirmationWindow.Active);
        // Taken once as points, so that clicks can be aimed during the fades, when the buttons are
        // not meant to answer.
        var (yes, no) = (Scene.Find("YesButton").Box!.ScreenArea.Center, Scene.Find("NoButton").Box!.ScreenArea.Center);

        game.ClickAt(no);
        game.Run(0.5);
        // The No before this falls in the fade-in and is ignored. This Yes counts and starts the
        // fade-out, which swallows the two clicks after it while the window still exists.
        game.ClickAt(yes);
        game.ClickAt(yes);
        game.ClickAt(no);

        Assert.Equal(["yes"], answers);
        Assert.True(ConfirmationWindow.Active);
    }

    [Fact]
    public void What_is_still_queued_shows_in_the_next_scene_once_it_has_faded_in()
    {
        var changer = GlobalCommons.Instance.StateFaderController;
        game.Runtime.Content.AddScene(OtherScene, () => Surfaces.CameraAndCanvas(600));
        Queue.ShowConfirmationDialog("leave", () => changer.ChangeSceneTo(OtherScene));
        Queue.ShowConfirmationDialog("later", () => { });
        game.Run(1);
        game.Click("YesButton");

        // The second question must outlive its scene and wait for the fade to end.
        game.RunUntil(() => Scene.Name == OtherScene && ConfirmationWindow.Active);

        Assert.False(changer.IsFading);
        Assert.Equal("later", Scene.Find<ConfirmationWindow>().HeaderText.Text);
    }

    [Theory]
    [InlineData(null, """["a", null, "b"]""", "ab")]
    [InlineData("timed out", """["a"]""", "")]
    [InlineData(null, """["a", 1]""", "")]
    [InlineData(null, "<html>", "")]
    public void Only_a_well_formed_server_list_is_queued(string? error, string body, string queued)
    {
        // A null entry is skipped, but a number spoils the whole list, and a reported error
        // discards even a readable body.
        Queue.ProcessServerMessagesFetchResult(error, body);

        Assert.Equal(queued, string.Concat(Queue.SimpleMessageRequests.Select(request => request.MessageText)));
    }
}
