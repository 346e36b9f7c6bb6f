/*
 * Queues a plain message and a question together. The second window is pictured only after
 * OKButton has dismissed the first and another second has run, so the click between the two
 * pictures is essential.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>The two windows of the message queue.</summary>
internal static class MessageShots
{
    [Shot]
    public static void Window(Album album)
    {
        using var game = Driver.StartSandbox(() => Surfaces.NewCanvas(540).AddBackdrop());
        var queue = GlobalCommons.Instance.MessagesController;
        queue.ShowSimpleMessage("Your progress has been saved. You can carry on from here on any machine that shares the folder.");
        queue.ShowConfirmationDialog("Clear the level?", () => { });
        game.Run(1);
        album.Take("plain");
        game.Click("OKButton");
        game.Run(1);
        album.Take("question");
    }
}
