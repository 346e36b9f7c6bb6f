using System.Text.Json;
using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>The game-wide queue of modal windows. It outlives scenes, shows one at a time, and puts messages before questions.</summary>
public sealed class MessagesController
{
    public Queue<ShowSimpleMessageRequest> SimpleMessageRequests { get; } = new();

    public Queue<ShowConfirmationDialogRequest> ConfirmationDialogRequests { get; } = new();

    public void ShowSimpleMessage(string text, float scale = 1) => SimpleMessageRequests.Enqueue(new(text, scale));

    public void ShowConfirmationDialog(string question, Action yesEvent, Action? noEvent = null, float scale = 1) =>
        ConfirmationDialogRequests.Enqueue(new(question, yesEvent, noEvent, scale));

    public void Update()
    {
        if (ConfirmationWindow.Active || SimpleUIMessageController.Active || GlobalCommons.Instance.StateFaderController.IsCurrentlyFading)
            return;

        // In a scene with no canvas to show it on, a request waits for the next scene rather than being lost.
        if (SimpleMessageRequests.Count + ConfirmationDialogRequests.Count == 0 || Scene.TryFind(QueuedWindow.CanvasName) is null)
            return;

        if (SimpleMessageRequests.TryDequeue(out var message))
            SimpleUIMessageController.ShowMessage(message);
        else
            ConfirmationWindow.ShowConfirmation(ConfirmationDialogRequests.Dequeue());
    }

    /// <summary>Queues each string of a reply that is a JSON array; a failed request or any other reply queues nothing.</summary>
    public void ProcessServerMessagesFetchResult(string? error, string body)
    {
        if (error is not null)
            return;

        try
        {
            var list = JsonSerializer.Deserialize<ServerMessagesList>("{ \"Messages\": " + body + "}");
            foreach (var text in list?.Messages?.OfType<string>() ?? [])
                ShowSimpleMessage(text);
        }
        catch (JsonException)
        {
            Log.Warning("The server's messages could not be read.");
        }
    }
}
