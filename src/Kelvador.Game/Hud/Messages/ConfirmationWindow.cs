using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>The window of a queued question. The caller's answer runs before the window starts to close.</summary>
public sealed class ConfirmationWindow : QueuedWindow
{
    private static readonly PerRun<bool> IsOpen = new();

    /// <summary>True from when a window opens until it has faded out.</summary>
    public static bool Active { get => IsOpen.Value; set => IsOpen.Value = value; }

    public Label HeaderText => ControlsContainer.Find<Label>("HeaderText");

    public Button YesButton => ControlsContainer.Find<Button>("YesButton");

    public Button NoButton => ControlsContainer.Find<Button>("NoButton");

    public static void ShowConfirmation(ShowConfirmationDialogRequest request) =>
        Prefabs.ConfirmationWindow.Instantiate(Scene.Find(CanvasName)).Get<ConfirmationWindow>()
            .Initialize(request.Question, request.YesEvent, request.NoEvent);

    public void Initialize(string question, Action yesEvent, Action? noEvent)
    {
        Active = true;
        HeaderText.Text = question;
        Open(() =>
        {
            YesButton.Clicked += yesEvent + ClosePanel;
            NoButton.Clicked += noEvent + ClosePanel;
        });
    }

    public void ClosePanel()
    {
        YesButton.RemoveListeners();
        NoButton.RemoveListeners();
        Close(() => Active = false);
    }
}
